using Galley.Engine.Animation;

namespace Galley.Game;

/// <summary>
/// A maker drawn by one skeletal figure: a clip at rest and one while it makes, each named for the maker level
/// ("{0}" stands for its digit), looping or once as the look says.
/// </summary>
public abstract class ClipMakerSkin : PlateMakeElementBase
{
    public ClipPlayer? anim;

    protected virtual ClipPlayer? Player => anim;
    protected abstract string IdleClip { get; }
    protected abstract string MakingClip { get; }
    protected virtual bool IdleLoops => true;
    protected virtual bool HideWhenLocked => false;

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        ByLevel(IdleClip).Concat(ByLevel(MakingClip)).Select(c => (Player, c));

    string Named(string pattern) => pattern.Replace("{0}", SkinParts.Digit(M), StringComparison.Ordinal);

    public override void SetLocked()
    {
        if (HideWhenLocked) gameObject.SetActive(false);
    }

    public override void Idle() => SkinParts.Play(Player, Named(IdleClip), IdleLoops);

    public override void Making() => SkinParts.Play(Player, Named(MakingClip), true);
}

/// <summary>A shaved-ice blender: the empty bowl once, the blade turning while it makes.</summary>
public class Blender : ClipMakerSkin
{
    protected override string IdleClip => "bingsha_kong{0}";
    protected override string MakingClip => "xuan{0}";
    protected override bool IdleLoops => false;
    protected override bool HideWhenLocked => true;
}

/// <summary>A smoothie blender.</summary>
public class Blender1 : ClipMakerSkin
{
    protected override string IdleClip => "uncooking{0}";
    protected override string MakingClip => "Cooking{0}";
    protected override bool IdleLoops => false;
    protected override bool HideWhenLocked => true;
}

/// <summary>A cake oven whose maker is set by the layout.</summary>
public class CakePlateMaker : ClipMakerSkin
{
    public ClipPlayer? _anim;
    public PlateMaker? _mechine;

    protected override ClipPlayer? Player => _anim;
    protected override int M => _mechine != null ? _mechine.MechineIndex : 0;
    protected override string IdleClip => "Uncook{0}";
    protected override string MakingClip => "Cooking{0}";
    protected override bool IdleLoops => false;
}

/// <summary>A cake oven that idles in a loop.</summary>
public class CakePlateMaker1 : ClipMakerSkin
{
    protected override string IdleClip => "Uncook{0}";
    protected override string MakingClip => "Cooking{0}";
}

/// <summary>A berry bowl.</summary>
public class BerriesPlateMaker : ClipMakerSkin
{
    protected override string IdleClip => "lev{0}_uncook";
    protected override string MakingClip => "lev{0}_cooking";
}

/// <summary>A salad bowl.</summary>
public class SaladMakeElement : ClipMakerSkin
{
    protected override string IdleClip => "animation{0}_1";
    protected override string MakingClip => "animation{0}";
}

/// <summary>A sundae stand.</summary>
public class SudeaElement : ClipMakerSkin
{
    protected override string IdleClip => "Done_{0}";
    protected override string MakingClip => "Cooking_{0}";
}
