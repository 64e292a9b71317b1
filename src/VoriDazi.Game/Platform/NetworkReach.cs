namespace VoriDazi.Game.Platform;

/// <summary>The reachability question the ad and analytics layers ask before they send.</summary>
public static class NetworkReach
{
    /// <summary>True when there is a network service and it reports a network; a failing service counts as none.</summary>
    public static bool IsReachable(INetworkService? network)
    {
        try
        {
            return network is { isReachable: true };
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
