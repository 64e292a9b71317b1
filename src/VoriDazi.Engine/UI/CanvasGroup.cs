namespace VoriDazi.Engine;

/// <summary>
/// Settings shared by a whole UI subtree: <see cref="alpha"/> multiplies the colours of everything
/// drawn below, <see cref="interactable"/> off makes the buttons below ignore the pointer, and
/// <see cref="blocksRaycasts"/> off lets pointer hits pass through the subtree.
/// Groups above combine unless <see cref="ignoreParentGroups"/> is set.
/// </summary>
public class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>False when an enabled group on the object or above it turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup { isActiveAndEnabled: true } g) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>False when an enabled group on the object or above it lets hits pass through.</summary>
    public static bool AllowsRaycasts(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup { isActiveAndEnabled: true } g) continue;
                if (!g.blocksRaycasts) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>The product of the enabled group alphas on the object and above it.</summary>
    public static float CombinedAlpha(GameObject go)
    {
        var a = 1f;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup { isActiveAndEnabled: true } g) continue;
                a *= g.alpha;
                if (g.ignoreParentGroups) return a;
            }
        }
        return a;
    }
}
