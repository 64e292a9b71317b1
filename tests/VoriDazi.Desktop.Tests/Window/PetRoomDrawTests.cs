using System.Diagnostics;
using System.Numerics;
using VoriDazi.Desktop.Tests.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using Xunit.Abstractions;

namespace VoriDazi.Desktop.Tests;

/// <summary>
/// The cost of drawing a full pet room in the real window at 540 × 960: the room picture, the pet
/// dressed in a few items, and two particle emitters, measured as the time our code spends issuing
/// the frame (FrameRenderer.Draw and the canvas flush), not the software rasteriser's own time.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class PetRoomDrawTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void A_full_pet_room_draws_cheaply_and_cached_sprites_allocate_nothing()
    {
        using var engine = new GameEngine(seed: 7);
        VoriDazi.Game.Content.ContentLibrary.Register(engine.Resources);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = 5;

        var room = new GameObject("room").AddComponent<SpriteRenderer>();
        room.sprite = Resources.Load<Sprite>("Pets/Room/Home");
        room.sortingOrder = -10;

        var petRig = Resources.Load<RigData>("Rigs/Pet") ?? Resources.Load<RigData>("Rigs/Creature")!;
        var pet = new GameObject("pet").AddComponent<RigAnimator>();
        pet.transform.position = new Vector2(0, -2.6f);
        pet.data = petRig;
        pet.state.SetAnimation(0, petRig.animations[0].name, loop: true);
        foreach (var slot in petRig.slots)
            if (slot.attachments.Count > 1) pet.state.SetAttachment(slot.name, slot.attachments[^1]);

        var bubbles = new GameObject("foam").AddComponent<ParticleEmitter>();
        bubbles.transform.position = new Vector2(0, -1f);
        bubbles.rate = 25;
        bubbles.shape = ParticleShape.Ring;
        var sparkles = new GameObject("sparkles").AddComponent<ParticleEmitter>();
        sparkles.transform.position = new Vector2(0, 1f);
        sparkles.rate = 25;
        sparkles.shape = ParticleShape.Star;

        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false });
        var times = new List<double>();
        long allocated = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            engine.Update(1f / 60f);
            window.BeginFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            FrameRenderer.Draw(engine, window.Canvas);
            window.Canvas.Flush();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            window.EndFrame();
            engine.EndFrame();
            if (frame < 60) continue; // first frames render the cached textures and warm the code up
            times.Add(ms);
            allocated += bytes;
        }
        times.Sort();
        var median = times[times.Count / 2];
        var p95 = times[(int)(times.Count * 0.95)];
        output.WriteLine($"pet room draw ({petRig.name}): median {median:0.000} ms, p95 {p95:0.000} ms, {allocated} bytes over {times.Count} frames");
        Assert.True(sparkles.liveCount > 10 && bubbles.liveCount > 10);
        Assert.Equal(0, allocated);
        // The budget is 2 ms on a quiet machine; the check leaves room for a busy CI machine.
        Assert.True(median < 6.0, $"median draw {median:0.000} ms");
    }
}
