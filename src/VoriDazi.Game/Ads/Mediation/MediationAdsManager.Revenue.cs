/*
 * Carries revenue from SDK callbacks to the main loop, where Update polls two volatile flags.
 * Impressions wait in a list locked on itself, while the app-open record has a single slot under
 * _revenueLock. Both paths log to analytics first and end in ReportRevenue. CheckRevenueCache is
 * separate and runs at the end of the start routine.
 */
using VoriDazi.Game.Analytics;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>Ad revenue: impression records queued from the SDKs' threads and forwarded one a frame to analytics and the attribution SDK, and the daily revenue cache.</summary>
public sealed partial class MediationAdsManager
{
    /// <summary>Revenue of an impression; may run on the SDK's thread, so it only queues the record.</summary>
    private void OnImpressionData(ImpressionData? data)
    {
        if (data is null)
        {
            Log.Info("Impression data missing");
            return;
        }
        lock (listImpressionData) listImpressionData.Add(data);
        // Raised after the add, so a frame that sees the flag finds the record.
        check3 = true;
    }

    private void ForwardOneImpression()
    {
        ImpressionData data;
        lock (listImpressionData)
        {
            if (listImpressionData.Count == 0)
            {
                // Two queued records take two frames, and a third finds the list empty and clears
                // the flag. A record added after this point raises it again.
                check3 = false;
                return;
            }
            // The record stays at the head while it is forwarded outside the lock, so the SDK's
            // thread is not held up. New records join at the end, so index 0 is still this one
            // when it is removed.
            data = listImpressionData[0];
        }
        CloudServicesManager.OnPaidEvent(data);
        ReportRevenue(attribution?.mediationSource, data.revenue ?? 0d, "USD", data);
        lock (listImpressionData) listImpressionData.RemoveAt(0);
    }

    private void ForwardOpenAdRevenue()
    {
        AdValue? value;
        lock (_revenueLock) value = _openAdRevenue;
        if (value is { } v)
        {
            CloudServicesManager.OnPaidEvent(v, "app_open");
            CloudServicesManager.LogAdRevenueOpenNative("open", v.valueMicros / 1_000_000f, v.currencyCode);
            // Micros are millionths of the currency unit: 2,500 becomes 0.0025.
            ReportRevenue(attribution?.mobileAdsSource, v.valueMicros / 1_000_000d, v.currencyCode, null);
        }
        lock (_revenueLock) _openAdRevenue = null;
        openAdRevenuePending = false;
    }

    private void ReportRevenue(string? source, double revenue, string currency, ImpressionData? data)
    {
        // Callers read the source through the attribution SDK, so it is null when there is no SDK.
        if (attribution is null || source is null) return;
        try
        {
            attribution.TrackAdRevenue(new AttributionAdRevenue(source, revenue, currency)
            {
                adNetwork = data?.adNetwork,
                adUnit = data?.adUnit,
                placement = data?.placement,
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The attribution SDK's errors are swallowed.
            Log.Info($"Attribution report failed: {e.Message}");
        }
    }

    private void CheckRevenueCache()
    {
        try
        {
            var cached = Prefs.GetFloat(RevenueCacheKey, 0f);
            // NaN fails the threshold test below and would be written back at each start; positive
            // infinity would pass it and be reported.
            if (!float.IsFinite(cached))
            {
                // Nothing sane adds up to this: report nothing and start the cache again.
                Log.Warning($"Revenue cache held {cached.ToString(System.Globalization.CultureInfo.InvariantCulture)}; reset to 0");
                cached = 0f;
            }
            // Smaller amounts stay cached: 0.004 is written back, while 0.25 is reported and the
            // cache returns to 0.
            if (cached >= 0.01f)
            {
                CloudServicesManager.LogEventNow("Daily_Ads_Revenue", new AnalyticsParameter("value", (double)cached),
                    new AnalyticsParameter("currency", "USD"));
                Prefs.SetFloat(RevenueCacheKey, 0f);
            }
            else
            {
                Prefs.SetFloat(RevenueCacheKey, cached);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Revenue cache check failed: {e.Message}");
        }
    }
}
