namespace Engine;

/// <summary>
/// Controls a whole subtree of interface elements: <see cref="alpha"/> multiplies every graphic below
/// (zero draws nothing), <see cref="interactable"/> switches off the buttons and toggles below, and
/// <see cref="blocksRaycasts"/> false lets touches pass through the subtree to whatever lies beneath.
/// Groups nest by multiplying, unless <see cref="ignoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaV = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float alpha { get => alphaV; set => alphaV = Mathf.Clamp01(value); }
    /// <summary>False switches off the buttons and toggles below.</summary>
    public bool interactable = true;
    /// <summary>False lets touches pass through the subtree.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups;

    /// <summary>True when every enabled group on and above <paramref name="t"/> is interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
