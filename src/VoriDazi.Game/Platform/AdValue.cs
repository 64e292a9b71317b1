namespace VoriDazi.Game.Platform;

/// <summary>A paid-event record of the mobile ads SDK: the value in micro-units of the currency.</summary>
public readonly record struct AdValue(long valueMicros, string currencyCode);
