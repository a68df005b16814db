using System.Numerics;
using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>An information button: a tap shows a tip above it until the next tap anywhere.</summary>
public class AdTipButton : Behaviour
{
    public const string TipResourceName = "TipPrefab";
    public const string UiRootTag = "UIRoot";
    /// <summary>The tip sits this many world units above the button.</summary>
    public const float TipRise = 0.2f;

    /// <summary>Bound to the button's click in its template.</summary>
    public void OnShowTip()
    {
        var root = GameObject.FindWithTag(UiRootTag)?.transform;
        if (root == null)
        {
            EngineLog.Warning($"No object tagged \"{UiRootTag}\" to show a tip under.");
            return;
        }
        var mask = ResMgr.Instance.Load<GameObject>(TipMask.ResourceName, root);
        var tip = ResMgr.Instance.Load<GameObject>(TipResourceName, root);
        if (mask == null || tip == null)
        {
            EngineLog.Error("The tip resources \"TipMask\" and \"TipPrefab\" are missing.");
            if (mask != null) Destroy(mask);
            if (tip != null) Destroy(tip);
            return;
        }
        tip!.transform.position = transform.position + new Vector3(0f, TipRise, 0f);
        mask!.GetComponent<TipMask>()!.onCloseTip = () => Destroy(tip);
    }
}
