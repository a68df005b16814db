using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The kitchen's table animation: a pour of a tea maker plays the named clip once in place of a still picture,
/// which comes back <see cref="animTime"/> seconds after the latest pour.
/// </summary>
public class AnimChecker : Behaviour
{
    public ClipPlayer? anim;
    public float animTime;
    public GameObject? animImg;
    [NonSerialized] Sequence? tween;

    /// <summary>Whether a restore of the still picture is pending.</summary>
    public bool IsPlaying => tween is { IsActive: true };

    protected override void Start() => EventMgr.AddEventListener<string>(EventType.TABLE_SHOW_ANIM, OnShowAnim);

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener<string>(EventType.TABLE_SHOW_ANIM, OnShowAnim);
        tween?.Kill();
    }

    public void OnShowAnim(string animName)
    {
        if (animImg != null) animImg.SetActive(false);
        if (anim != null && !anim.gameObject.activeSelf) anim.gameObject.SetActive(true);
        tween?.Kill();
        SkinParts.Play(anim, animName, false);
        tween = Tweens.Sequence().AppendInterval(animTime).AppendCallback(Restore);
    }

    void Restore()
    {
        tween = null;
        if (animImg == null) return;
        animImg.SetActive(true);
        if (anim != null) anim.gameObject.SetActive(false);
    }
}
