/*
 * Drives a MasterControl through simulated frames and checks what CheckInternet answers, which
 * hosts it pings and which pages it requests. Make builds the controller on shared settings, the
 * fake network scripts ping times and page sizes and records the traffic, and Seconds advances the
 * loop. The controller starts a host search and a probe of its own in its first frames, so tests
 * that look at traffic let those pass or clear the records first. The expected timing is a
 * two-second wait, up to five seconds for the ping, then the web pages.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>
/// The app controller's connectivity check on a fake network (nothing is sent anywhere): the
/// quickest host, the probe's stages and time limits, offline, duplicates and low memory.
/// </summary>
public sealed class MasterControlTests : GameTest
{
    private static readonly NetworkSettings Settings = new()
    {
        pingHosts = ["10.0.0.1", "10.0.0.2", "10.0.0.3"],
        searchPageUrl = "http://search.test/",
        secureSearchPageUrl = "https://secure.test/",
        worldClockUrl = "http://clock.test/api/json/utc/now",
    };

    private readonly Tests.FakeNetwork _net = new();

    private MasterControl Make(INetworkService? network, ILowMemoryNotifier? lowMemory = null, string name = "MasterControl")
    {
        // The fields are assigned in the same build scope that adds the component, so the
        // controller is fully wired when the scope closes.
        using (engine.BeginBuild())
        {
            var master = new GameObject(name).AddComponent<MasterControl>();
            master.network = network;
            master.networkSettings = Settings;
            master.hosts = Settings.pingHosts.ToArray();
            // The first host is the starting choice, and it is what remains when no host answers.
            master.bestHost = master.hosts[0];
            master.lowMemoryNotifier = lowMemory;
            return master;
        }
    }

    /// <summary>
    /// Rounding instead of truncating keeps a quotient such as 59.999 from losing a frame.
    /// </summary>
    private void Seconds(float s) => Frames((int)MathF.Round(s / Frame));

    [Fact]
    public void Offline_the_probe_answers_false_at_once_and_nothing_is_pinged_or_requested()
    {
        var master = Make(null);
        var answers = new List<bool>();

        master.CheckInternet(answers.Add, true);
        // No frame has run since the call, so the answer must come synchronously.
        Assert.Equal([false], answers);
        // Twelve seconds outlast the wait and the ping limit together, so a late second answer
        // would show up here.
        Seconds(12f);

        Assert.Equal([false], answers);
        Assert.False(master.isInternetAvailable);
        Assert.Equal(Settings.pingHosts[0], master.bestHost);
    }

    [Fact]
    public void Without_reachability_the_probe_answers_false_after_two_seconds_without_pinging()
    {
        _net.isReachable = false;
        var master = Make(_net);
        Frames(1);
        _net.pinged.Clear(); // the host search at start
        var answers = new List<(bool ok, float at)>();

        master.CheckInternet(ok => answers.Add((ok, Time.unscaledTime)), false);
        var start = Time.unscaledTime;
        Seconds(3f);

        var answer = Assert.Single(answers);
        Assert.False(answer.ok);
        Assert.InRange(answer.at - start, 1.95f, 2.1f);
        Assert.Empty(_net.pinged);
        Assert.Empty(_net.requested);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // game time frozen: the limits count real time
    public void A_ping_that_never_answers_gives_false_after_five_more_seconds_and_no_web_request(float timeScale)
    {
        var master = Make(_net);
        Frames(1);
        Seconds(16f); // let the start-up host search give up on all three hosts
        Time.timeScale = timeScale;
        var answers = new List<(bool ok, float at)>();
        var start = Time.unscaledTime;

        master.CheckInternet(ok => answers.Add((ok, Time.unscaledTime)), false);
        // Just short of the 2 + 5 = 7 second limit; the next 0.3 seconds carry the clock past it
        // to 7.2.
        Seconds(6.9f);
        Assert.Empty(answers);
        Seconds(0.3f);

        var answer = Assert.Single(answers);
        Assert.False(answer.ok);
        Assert.InRange(answer.at - start, 7f, 7.1f);
        Assert.Empty(_net.requested);
    }

    /// <summary>
    /// A null means the request gets no answer, and zero means an empty page. In the second row the
    /// plain page gives 0 bytes and the secure page 5, so the answer is true after two requests and
    /// the later nulls are not reached.
    /// </summary>
    public static TheoryData<long?[], bool, int> WebStages => new()
    {
        // bytes of: plain page, secure page (limited), secure page (unlimited), clock → answer, requests made
        { [3, null, null, null], true, 1 },
        { [0, 5, null, null], true, 2 },
        { [0, 0, 1, null], true, 3 },
        { [0, 0, 0, 12], true, 4 },
        { [0, 0, 0, 0], false, 4 },
    };

    [Theory]
    [MemberData(nameof(WebStages))]
    public void Once_the_ping_answers_the_web_probe_tries_its_pages_in_order_until_bytes_arrive(long?[] bytes, bool expected, int requests)
    {
        _net.pingTimes["10.0.0.1"] = 30;
        var master = Make(_net);
        Seconds(3f); // the probe of the first frame has run its course
        _net.Answer(Settings.searchPageUrl, bytes[0]);
        // The secure page is requested twice in a row, so it needs two answers, used in order.
        _net.Answer(Settings.secureSearchPageUrl, bytes[1], bytes[2]);
        _net.Answer(Settings.worldClockUrl, bytes[3]);
        var answers = new List<bool>();
        _net.requested.Clear();

        master.CheckInternet(answers.Add, false);
        // Covers the two-second wait plus the quick ping and the pages, which answer without
        // hanging here.
        Seconds(2.5f);

        Assert.Equal([expected], answers);
        Assert.Equal(requests, _net.requested.Count);
        Assert.Equal(new[] { Settings.searchPageUrl, Settings.secureSearchPageUrl, Settings.secureSearchPageUrl, Settings.worldClockUrl }
            .Take(requests), _net.requested);
    }

    [Fact]
    public void A_page_that_hangs_is_given_up_after_five_seconds_of_game_time()
    {
        _net.pingTimes["10.0.0.1"] = 30;
        var master = Make(_net);
        Seconds(3f);
        _net.Answer(Settings.searchPageUrl, [null]);
        _net.Answer(Settings.secureSearchPageUrl, 40);
        var answers = new List<bool>();
        _net.requested.Clear();

        master.CheckInternet(answers.Add, false);
        // Two seconds of waiting and five for the hanging page end at about 7, so there is no
        // answer at 6.8; by 7.2 the secure page's 40 bytes have given true.
        Seconds(6.8f);
        Assert.Empty(answers);
        Seconds(0.4f);

        Assert.Equal([true], answers);
        Assert.Equal(2, _net.requested.Count);
    }

    /// <summary>
    /// In the first row 12 beats 40 and the tie goes to the second host. With three nulls nothing
    /// replaces the initial first host.
    /// </summary>
    public static TheoryData<int?[], string> HostTimes => new()
    {
        { [40, 12, 12], "10.0.0.2" },
        { [null, 25, 9], "10.0.0.3" },
        { [null, null, null], "10.0.0.1" },
        { [7, 7, 7], "10.0.0.1" },
    };

    [Theory]
    [MemberData(nameof(HostTimes))]
    public void The_start_up_search_keeps_the_quickest_host_and_ties_keep_the_earlier(int?[] times, string best)
    {
        // A null entry sets no ping time, which leaves that host silent.
        for (var i = 0; i < times.Length; i++)
            if (times[i] is { } ms) _net.pingTimes[Settings.pingHosts[i]] = ms;
        var master = Make(_net);

        Seconds(16f);

        Assert.Equal(best, master.bestHost);
        // Distinct keeps first-seen order, so this checks that the hosts were first pinged in
        // settings order and ignores repeats, such as the probe's own ping.
        Assert.Equal(Settings.pingHosts, _net.pinged.Distinct());
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_stays()
    {
        var first = Make(null);
        // The first controller needs a frame of its own to become the instance before the second
        // one appears.
        Frames(1);
        var second = Make(null, name: "Another");
        Frames(1);

        Assert.Same(first, MasterControl.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.True(first.isInit);
    }

    [Fact]
    public void The_platform_low_memory_warning_runs_a_full_collection()
    {
        var notifier = new ManualLowMemoryNotifier();
        var master = Make(null, notifier);
        Frames(1);

        notifier.Raise();
        notifier.Raise();

        // Two warnings without a frame between them count as two, so they are handled directly and
        // not merged.
        Assert.Equal(2, master.lowMemoryCollections);
    }

    [Fact]
    public void Regaining_focus_runs_the_probe_again()
    {
        _net.pingTimes["10.0.0.1"] = 30;
        // One answer serves the start-up probe and the other the probe after focus returns.
        _net.Answer(Settings.searchPageUrl, 10, 10);
        Make(_net);
        Seconds(3f);
        var before = _net.requested.Count;

        engine.SendFocus(false);
        engine.SendFocus(true);
        Seconds(3f);

        // Exactly one more request: losing focus starts no probe, and the first page's bytes end
        // the new one.
        Assert.Equal(before + 1, _net.requested.Count);
    }
}
