/*
 * Tests SessionBusNotifier over a private bus, first by calling it directly and then through the
 * whole chain of engine, LocalNotificationManager and DesktopNotificationService. In both tests
 * the notification is compared with what the server received, and the close must carry the id the
 * server gave out.
 */
using VoriDazi.Desktop.Platform.Notifications;
using VoriDazi.Desktop.Tests.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Platform.Notifications;

/// <summary>The notification server reached over a real D-Bus connection, on a private bus.</summary>
public sealed class SessionBusNotifierTests
{
    [DBusDaemonFact]
    public async Task A_notification_goes_out_with_its_title_and_text_and_is_taken_away_by_its_id()
    {
        using var bus = new PrivateBus();
        using var notifier = new SessionBusNotifier(bus.Address);
        var id = await notifier.ShowAsync("Good morning!", "Your pet just woke up & <yawned>.");
        await notifier.CloseAsync(id);

        var shown = Assert.Single(bus.Server.shown);
        // The text must arrive unchanged, with & and < not escaped, along with urgency 1 and
        // timeout -1.
        Assert.Equal(new FakeNotificationServer.Shown(id, "VoriDazi", "Good morning!", "Your pet just woke up & <yawned>.", 1, -1), shown);
        Assert.Equal([id], bus.Server.closed);
    }

    [DBusDaemonFact]
    public void The_game_leaving_shows_a_due_reminder_on_the_bus_and_returning_takes_it_away()
    {
        using var bus = new PrivateBus();
        using var folder = new TempFolder();
        // Both the service and the manager read this variable through lambdas, so moving it on
        // advances the two clocks together.
        var now = new DateTimeOffset(2026, 12, 25, 10, 0, 0, TimeSpan.Zero);
        using var service = new DesktopNotificationService(folder.Path, () => now, new SessionBusNotifier(bus.Address), null, null, _ => { });
        var engine = new Engine.GameEngine(new Engine.MemoryPreferenceStore(), seed: 1) { RethrowExceptions = true };
        try
        {
            var manager = new Engine.GameObject("LocalNotificationManager").AddComponent(new LocalNotificationManager(service));
            manager.notificationDatas = [new NotificationData { Countdown = 7200, TitleKey = "Your pet misses you!", ContentKey = "Come back!" }];
            manager.now = () => now.LocalDateTime;
            engine.SendFocus(false);
            engine.SendPause(true);
            // The countdown of 7200 seconds is exactly these two hours, so the next poll finds the
            // reminder due.
            now = now.AddHours(2);
            service.Poll();
            service.WaitForCalls(TimeSpan.FromSeconds(10));
            Assert.Equal("Your pet misses you!", Assert.Single(bus.Server.shown).title);

            // Returning mirrors leaving: pause ends before focus comes back. No cancel is called
            // here; the manager has to do it in response to these events.
            engine.SendPause(false);
            engine.SendFocus(true);
            service.WaitForCalls(TimeSpan.FromSeconds(10));
            Assert.Equal([bus.Server.shown[0].id], bus.Server.closed);
        }
        finally
        {
            // The finally block runs before the using declarations dispose the service and the
            // bus, so the engine shuts down while both still exist.
            engine.Dispose();
        }
    }
}
