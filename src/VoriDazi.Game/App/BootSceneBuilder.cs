using System.Numerics;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Platform;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.App;

/// <summary>
/// The scene that stays for the whole process and holds the persistent managers: the app
/// controller, the game manager, the scene manager with its fade overlay on the topmost canvas,
/// the routine host, the sound and music players, the reminders and the notice strip.
/// </summary>
public static class BootSceneBuilder
{
    public const int NoticeSortingOrder = 900;
    public const int FadeSortingOrder = 1000;

    /// <summary>The fade overlay's colour (a deep plum; only its alpha is animated).</summary>
    public static readonly Color FadeColor = Color.Hex("#2A1838");

    public static void Build(Scene scene)
    {
        var options = GameServices.Current.options;

        var master = new GameObject("MasterControl").AddComponent<MasterControl>();
        master.network = options.offline ? null : options.network;
        master.networkSettings = options.networkSettings;
        master.hosts = options.networkSettings.pingHosts.ToArray();
        master.bestHost = master.hosts.Length > 0 ? master.hosts[0] : "";
        master.lowMemoryNotifier = options.lowMemory;
        master.urlOpener = options.urlOpener ?? new RecordingUrlOpener();

        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("UtilityManager").AddComponent<UtilityManager>();
        new GameObject("BackKey").AddComponent<BackKeyCloser>();

        var sceneManager = new GameObject("CustomSceneManager").AddComponent<CustomSceneManager>();
        var fadeCanvas = Canvas.Create("FadeCanvas", FadeSortingOrder, parent: sceneManager.transform);
        var fade = ScreenKit.FullPicture(fadeCanvas.transform, "fade", null, FadeColor.WithAlpha(0f), takesTouches: true);
        sceneManager.fade = fade;

        var sound = new GameObject("SoundManager");
        var soundManager = sound.AddComponent<SoundManager>();
        soundManager.audioFX = sound.AddComponent<AudioSource>();
        var shower = new GameObject("showerAudio", sound.transform).AddComponent<AudioSource>();
        // Its clip is fetched when the shower first runs: synthesising it here would hold up the first frame.
        shower.loop = true;
        soundManager.showerAudio = shower;

        var music = new GameObject("MusicManager");
        var musicManager = music.AddComponent<MusicManager>();
        musicManager.audioBG = music.AddComponent<AudioSource>();

        // Reminders see every background and foreground transition from here, for the whole run.
        var reminders = new GameObject("LocalNotificationManager")
            .AddComponent(new LocalNotificationManager(options.notifications ?? new RecordingNotificationService()));
        reminders.notificationDatas = Resources.Load<ReminderList>(ReminderList.Path)?.notificationDatas ?? [];

        BuildNoticeStrip();
    }

    private static void BuildNoticeStrip()
    {
        var canvas = Canvas.Create("NoticeCanvas", NoticeSortingOrder, hitTester: false);
        var notify = canvas.gameObject.AddComponent<BottomNotifyPopup>();

        var parent = GameObject.CreateUI("parent", canvas.transform);
        parent.rectTransform.Stretch();
        var panel = ScreenKit.Picture(parent.transform, "panel", NoticeStripArt.Strip, new Vector2(0.5f, 0f), new Vector2(0, 330),
            new Vector2(NoticeStripArt.Width, NoticeStripArt.Height));
        panel.transform.localScale = new Vector2(0f, 1f);
        var description = ScreenKit.Text(panel.transform, "description", "", new Vector2(0.5f, 0.5f), new Vector2(0, 6),
            new Vector2(NoticeStripArt.Width - 120, 90), 54f, Color.White, Color.Hex("#24163A"), 5f);

        notify.parent = parent;
        notify.panel = panel.transform;
        notify.description = description;
        parent.SetActive(false);
    }
}
