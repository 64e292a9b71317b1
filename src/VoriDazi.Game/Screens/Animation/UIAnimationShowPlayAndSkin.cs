using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>Slides a column of buttons up from a common start, each one spacing further than the last.</summary>
public sealed class UIAnimationShowPlayAndSkin : UIAnimationBase
{
    public List<RectTransform> rectObjects = new();
    public float spacing = 127f;
    public Ease ease = Ease.OutBack;
    public Vector2 initPos;

    protected override void OnEnable()
    {
        for (var j = 0; j < rectObjects.Count; j++)
        {
            var r = rectObjects[j];
            r.anchoredPosition = new Vector2(r.anchoredPosition.X, initPos.Y);
            r.DOAnchorPosY(initPos.Y + spacing * (j + 1), 0.3f).SetEase(ease);
        }
    }
}
