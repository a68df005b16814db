using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A roaster: its resting clip (04 to 06 by maker level), its roasting clip and a light pulse while it roasts, unless it roasts at once.</summary>
public class Roaster : PlateMakeElementBase
{
    public ClipPlayer? anim;
    public Image? light;
    [NonSerialized] Sequence? _anim;

    public bool IsPulsing => _anim is { IsActive: true };

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        Enumerable.Range(0, 3).SelectMany(l => new[] { (anim, "animation0" + (l + 4)), (anim, "animation0" + SkinParts.Digit(l)) });

    protected override void OnDestroy() => _anim?.Kill();

    public override void Idle()
    {
        SkinParts.Show(light, false);
        SkinParts.Play(anim, "animation0" + (M + 4).ToString(System.Globalization.CultureInfo.InvariantCulture), false);
    }

    public override void Making()
    {
        SkinParts.Play(anim, "animation0" + SkinParts.Digit(M), false);
        if (KitchenLevel.Boosts.isInstantCookOn) return;
        if (light == null) return;
        SkinParts.Show(light, true);
        light.color = new Color(1, 1, 1, 0);
        _anim?.Kill();
        _anim = SkinParts.Pulse(light, 1f, 1f);
    }
}
