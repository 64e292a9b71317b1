/*
 * Severity of a log line; EngineLog prefixes Warning and Error only.
 */
namespace VoriDazi.Engine;

public enum LogLevel { Info, Warning, Error }
