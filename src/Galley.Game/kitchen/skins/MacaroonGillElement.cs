using Galley.Engine.Animation;
using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A macaroon grill whose one skeleton carries two colour sets: red while the ultra cooker is on, green while it is
/// off. A change of the switch replays the current state's clip in the other colour.
/// </summary>
public class MacaroonGillElement : CookElementBase
{
    static readonly string[] Phases = ["Begin", "Cooking", "Done", "Fail"];

    public ClipPlayer? anim;
    public GameObject? smoke;

    static string Set(bool ultra) => ultra ? "red" : "green";

    void Play(string phase, bool loop, bool? ultra = null) => SkinParts.Play(anim, Set(ultra ?? IsUltra) + phase, loop);

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.ShowParticle(smoke, false);
        Play("Begin", false);
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(smoke, false);
        Play("Cooking", true);
    }

    public override void OnComplete()
    {
        SkinParts.ShowParticle(smoke, false);
        Play("Done", false);
    }

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(smoke, true);
        Play("Fail", false);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        Play("Done", false, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker)
    {
        var phase = (Bound?.GetCurrentState() ?? StateID.Lock_Mechine) switch
        {
            StateID.Idle_State => "Begin",
            StateID.Cook_State => "Cooking",
            StateID.Overcook_State => "Fail",
            _ => null,
        };
        if (phase is not null) Play(phase, false, isUltraCooker);
    }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        new[] { true, false }.SelectMany(u => Phases.Select(p => (anim, Set(u) + p)));
}
