using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using VoriDazi.Engine;

namespace VoriDazi.Bench;

/// <summary>
/// One whole engine frame (update and end of frame) of a busy scene: 2,000 active objects whose
/// component moves its transform every Update, 500 tweens looping forever (moves, scales, spins,
/// fades of plain values, punches inside sequences) and 200 routines looping forever (half yield
/// null, half a cached WaitForSeconds). Targets: median ≤ 1 ms and nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class EngineFrameBench
{
    private const float Step = 1f / 60f;
    private static readonly WaitForSeconds ShortWait = new(0.1f);

    private GameEngine _engine = null!;
    private readonly float[] _values = new float[100];

    /// <summary>Drifts its object sideways and bounces it back at the edges.</summary>
    private sealed class Drifter : Component
    {
        public Vector2 velocity;
        public int ticks;

        protected override void Update()
        {
            var t = transform;
            var p = t.localPosition + velocity * Time.deltaTime;
            if (p.X > 500f || p.X < -500f) velocity.X = -velocity.X;
            t.localPosition = p;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(seed: 1);
        var drifters = new Drifter[2000];
        for (var i = 0; i < drifters.Length; i++)
        {
            var go = new GameObject($"obj{i}");
            go.transform.localPosition = new Vector2(i % 1000 - 500, i / 1000 * 100);
            var d = go.AddComponent<Drifter>();
            d.velocity = new Vector2(20 + i % 50, 0);
            drifters[i] = d;
        }

        // 500 tweens: four top-level tweens and one sequence (itself holding two) per group of five objects.
        for (var g = 0; g < 100; g++)
        {
            var a = drifters[g * 5].transform;
            var b = drifters[g * 5 + 1].transform;
            var c = drifters[g * 5 + 2].transform;
            var d = drifters[g * 5 + 3].transform;
            var k = g;
            a.DOScale(1.5f, 0.5f + g * 0.005f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            b.DOLocalRotate(360f, 1f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            c.DOScaleY(0.5f, 0.3f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack).SetUpdate(true);
            Tweens.To(() => _values[k], v => _values[k] = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
            Tweens.Sequence()
                .Append(d.DOPunchScale(new Vector2(0.2f, 0.2f), 0.4f))
                .Join(d.DOScaleX(1.2f, 0.2f))
                .AppendCallback(() => _values[k] += 0.001f)
                .AppendInterval(0.1f)
                .SetLoops(-1, LoopType.Yoyo);
        }

        // 200 routines hosted by the drifters.
        for (var i = 0; i < 200; i++)
            drifters[i * 10].StartRoutine(Loop(drifters[i * 10], useWait: i % 2 == 1));

        for (var i = 0; i < 120; i++) _engine.Step(Step);
        if (_engine.Tweens.ActiveCount != 500) throw new InvalidOperationException($"{_engine.Tweens.ActiveCount} tweens running");
        if (_engine.Routines.RunningCount != 200) throw new InvalidOperationException($"{_engine.Routines.RunningCount} routines running");
    }

    private static IEnumerator Loop(Drifter host, bool useWait)
    {
        while (true)
        {
            host.ticks++;
            yield return useWait ? ShortWait : null;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(Step);
}
