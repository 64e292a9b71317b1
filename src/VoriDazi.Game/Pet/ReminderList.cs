using VoriDazi.Game.Content;

namespace VoriDazi.Game.Pet;

/// <summary>The reminders that call the player back, in the order they are scheduled (a design data asset).</summary>
public sealed class ReminderList
{
    public const string Path = "Pets/Notifications/Reminders";

    /// <summary>Longest title: the tray of a phone or a desktop cuts a title at about one line.</summary>
    public const int MaxTitleLength = 40;

    /// <summary>Longest text: three lines of the big-text style.</summary>
    public const int MaxTextLength = 140;

    /// <summary>Furthest reminder: after a month away a call back is spam, not care.</summary>
    public const int MaxCountdown = 30 * 24 * 3600;

    public List<NotificationData> notificationDatas = [];

    public static void Check(ReminderList list, DataAssetCheck check)
    {
        for (var i = 0; i < list.notificationDatas.Count; i++)
        {
            var entry = $"entry {i}";
            var n = list.notificationDatas[i];
            check.That(n is not null, entry, "empty entry");
            check.That(n!.Id == i, entry, $"id {n.Id} is not its position");
            check.That(n.SpecificTime >= NotificationData.FromNow, entry, $"SpecificTime {n.SpecificTime}: -1 (from leaving) or a value of 0 or more (from 07:00)");
            // From the moment of leaving, a reminder at 0 seconds would pop up while the player is still at the screen.
            var least = n.SpecificTime == NotificationData.FromNow ? 60 : 0;
            check.That(n.Countdown >= least && n.Countdown <= MaxCountdown, entry, $"Countdown {n.Countdown} s is outside {least}..{MaxCountdown}");
            check.That(!string.IsNullOrWhiteSpace(n.TitleKey) && n.TitleKey.Length <= MaxTitleLength, entry, $"title must be 1..{MaxTitleLength} characters");
            check.That(!string.IsNullOrWhiteSpace(n.ContentKey) && n.ContentKey.Length <= MaxTextLength, entry, $"text must be 1..{MaxTextLength} characters");
        }
    }
}
