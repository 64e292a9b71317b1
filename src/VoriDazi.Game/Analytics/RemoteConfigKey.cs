namespace VoriDazi.Game.Analytics;

/// <summary>One remote-configuration key: its name at the service, the preference that mirrors it and whether it is an int.</summary>
public sealed record RemoteConfigKey(string remoteKey, string preferenceKey, bool isInt);
