/*
 * Ties the sound enumerations to the clips SoundLibrary lists, and checks how those clips are
 * registered, prepared and synthesised. A clip's path is its folder plus the lower-case value
 * name, and Tables supplies the enumeration, kind and folder for the shared mapping test. Later
 * tests go through a ResourceRegistry, the background task and direct synthesis. SoundLibrary is
 * static, so clips made ready by one test stay visible to the others.
 */
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Which clips exist and where they are found: one per enumeration value, NONE excluded.</summary>
public class SoundCatalogueTests
{
    /// <summary>
    /// A new sound enumeration needs a row here to be covered by the mapping test.
    /// </summary>
    public static IEnumerable<object[]> Tables() => new[]
    {
        new object[] { typeof(SoundUI), SoundKind.UI, "Audio/SoundUI" },
        new object[] { typeof(SoundGamePlay), SoundKind.GamePlay, "Audio/SoundGamePlay" },
        new object[] { typeof(SoundClickItem), SoundKind.ClickItem, "Audio/SoundClickItem" },
        new object[] { typeof(MusicType), SoundKind.Music, "Audio/Music" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_value_but_none_has_exactly_one_clip_under_its_lower_case_path(Type enumeration, SoundKind kind, string folder)
    {
        var entries = SoundLibrary.AllClips().Where(e => e.Kind == kind).ToList();
        // NONE is dropped by its name, not its number, so it may hold any numeric value.
        var values = Enum.GetValues(enumeration).Cast<Enum>().Where(v => v.ToString() != "NONE").ToList();

        // Equal counts together with one match per value make the mapping one to one; an extra
        // entry with an unknown name would break the count.
        Assert.Equal(values.Count, entries.Count);
        foreach (var value in values)
        {
            var entry = Assert.Single(entries, e => e.ValueName == value.ToString());
            // The entry carries the enumeration's numeric value, so renumbering a member has to
            // show up in the library too.
            Assert.Equal(Convert.ToInt32(value), entry.Number);
            Assert.Equal(folder + "/" + value.ToString()!.ToLowerInvariant(), entry.Path);
        }
        Assert.DoesNotContain(entries, e => e.ValueName == "NONE");
    }

    [Fact]
    public void The_library_holds_every_clip_once()
    {
        var all = SoundLibrary.AllClips();
        // Written out by hand, 50 in total, so that adding or losing a clip is noticed and this
        // sum has to be changed deliberately.
        Assert.Equal(15 + 24 + 9 + 2, all.Count);
        Assert.Equal(all.Count, all.Select(e => e.Path).Distinct().Count());
        // Names must be unique across all the enumerations, not only within one; the determinism
        // test below finds clips by name alone with Single.
        Assert.Equal(all.Count, all.Select(e => e.ValueName).Distinct().Count());
    }

    [Theory]
    [InlineData(SoundUI.SFX_UI_BUTTON, "Audio/SoundUI/sfx_ui_button")]
    [InlineData(SoundUI.SFX_UI_LOSE_CRY, "Audio/SoundUI/sfx_ui_lose_cry")]
    public void Interface_paths(SoundUI sound, string path) => Assert.Equal(path, SoundLibrary.PathOf(sound));

    [Theory]
    [InlineData(SoundGamePlay.SFX_GAMEPLAY_DRINK_ENEGRY, "Audio/SoundGamePlay/sfx_gameplay_drink_enegry")]
    [InlineData(SoundGamePlay.SFX_GAMEPLAY_SHOWER, "Audio/SoundGamePlay/sfx_gameplay_shower")]
    public void Gameplay_paths(SoundGamePlay sound, string path) => Assert.Equal(path, SoundLibrary.PathOf(sound));

    [Fact]
    public void Music_and_click_paths()
    {
        Assert.Equal("Audio/Music/m_background_homescene", SoundLibrary.PathOf(MusicType.M_BACKGROUND_HOMESCENE));
        Assert.Equal("Audio/SoundClickItem/sfx_clickitem_9", SoundLibrary.PathOf(SoundClickItem.SFX_CLICKITEM_9));
    }

    [Fact]
    public void Registered_paths_load_the_shared_clip_named_after_its_value()
    {
        var registry = new ResourceRegistry();
        // Background work is switched off, as this test needs only the one clip it loads.
        SoundLibrary.Register(registry, prepareInBackground: false);

        Assert.Equal(SoundLibrary.AllClips().Select(e => e.Path), registry.Paths);
        var entry = SoundLibrary.Find(SoundLibrary.PathOf(SoundUI.SFX_UI_BUTTON))!;
        var clip = registry.Load<AudioClip>(entry.Path);
        Assert.NotNull(clip);
        Assert.Equal("SFX_UI_BUTTON", clip!.name);
        // The registry must hand out the library's own clip object, so a sound reached by path and
        // by entry is the same instance.
        Assert.Same(SoundLibrary.Get(entry), clip);
        Assert.Same(clip, registry.Load<AudioClip>(entry.Path));
        Assert.Null(registry.Load<AudioClip>("Audio/SoundUI/none"));
    }

    [Fact]
    public async Task Background_preparation_is_started_once_and_leaves_every_clip_but_the_unplayed_track_ready()
    {
        var task = SoundLibrary.PrepareInBackground();
        // The second call returns the very same task, so callers may ask repeatedly without
        // starting the synthesis again.
        Assert.Same(task, SoundLibrary.PrepareInBackground());
        // The limit turns a hung preparation into a TimeoutException instead of a test run that
        // never ends.
        await task.WaitAsync(TimeSpan.FromMinutes(2));
        // Exactly one clip is left to be made on demand; marking another one that way changes this
        // list and removes it from the readiness check below.
        Assert.Equal(new[] { "M_BACKGROUND_GAMEPLAY" },
            SoundLibrary.AllClips().Where(SoundLibrary.IsMadeOnDemand).Select(e => e.ValueName));
        Assert.All(SoundLibrary.AllClips().Where(e => !SoundLibrary.IsMadeOnDemand(e)),
            e => Assert.True(SoundLibrary.IsReady(e), e.ValueName));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        foreach (var name in new[] { "SFX_GAMEPLAY_EAT", "SFX_GAMEPLAY_SHOWER", "M_BACKGROUND_GAMEPLAY" })
        {
            var entry = SoundLibrary.AllClips().Single(e => e.ValueName == name);
            // Synthesises twice and compares sample by sample without tolerance, so noise has to
            // come from a repeatable sequence.
            Assert.True(entry.Synthesize().samples.SequenceEqual(entry.Synthesize().samples), name);
        }
    }
}
