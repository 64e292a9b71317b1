using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The template of the kill effect ("Effects/KillEffect"): a short puff where a monster was eaten,
/// cloud lobes that burst out and swell as they fade, with gold and pink stars flying off. The
/// effect pool places it and switches it off after a second; switching it on again replays it.
/// World units (a creature is about one unit tall).
/// </summary>
public static class KillEffectTemplate
{
    public const string Name = "KillEffect";

    public static Template Create(Func<Sprite?> puffSprite, Func<Sprite?> starSprite) => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);

        var puff = new GameObject("Puff", root.transform).AddComponent<ParticleEmitter>();
        puff.loop = false;
        puff.duration = 0.05f;
        puff.rate = 0f;
        puff.bursts.Add(new ParticleBurst(0f, 9));
        puff.lifetime = new ParticleRange(0.35f, 0.55f);
        puff.speed = new ParticleRange(1.2f, 2.4f);
        puff.drag = 4f;
        puff.emissionShape = EmissionShape.Circle;
        puff.shapeRadius = 0.18f;
        puff.startSize = new ParticleRange(0.4f, 0.65f);
        puff.sizeOverLife = ParticleCurves.Puff;
        puff.colorOverLife = ParticleGradient.FadeOut;
        puff.startRotation = new ParticleRange(0f, 360f);
        puff.rotationSpeed = new ParticleRange(-90f, 90f);
        puff.sprite = puffSprite();
        puff.shape = ParticleShape.SoftCircle;
        puff.sortingOrder = 40;
        puff.maxParticles = 16;

        var stars = new GameObject("Stars", root.transform).AddComponent<ParticleEmitter>();
        stars.loop = false;
        stars.duration = 0.05f;
        stars.rate = 0f;
        stars.bursts.Add(new ParticleBurst(0f, 7));
        stars.lifetime = new ParticleRange(0.35f, 0.6f);
        stars.speed = new ParticleRange(2.6f, 4.2f);
        stars.drag = 2.5f;
        stars.gravity = new Vector2(0f, -3f);
        stars.emissionShape = EmissionShape.Circle;
        stars.shapeRadius = 0.1f;
        stars.startSize = new ParticleRange(0.16f, 0.28f);
        stars.sizeOverLife = ParticleCurves.PopInShrink;
        stars.startColors = [Color.Hex("#FFC93C"), Color.Hex("#FF7EB3"), Color.White];
        stars.rotationSpeed = new ParticleRange(-360f, 360f);
        stars.sprite = starSprite();
        stars.shape = ParticleShape.Star;
        stars.sortingOrder = 41;
        stars.maxParticles = 12;
        return root;
    });
}
