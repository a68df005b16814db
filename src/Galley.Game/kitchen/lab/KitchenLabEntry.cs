using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The lab scene's one component: it runs the game's start-up when nothing has yet, then opens the lab. Both ask
/// for a scene at the end of this frame, and the lab's request, made last, is the one that opens.
/// </summary>
public sealed class KitchenLabEntry : Behaviour
{
    [NonSerialized] public string lab = "";

    protected override void Start()
    {
        if (GameManager.Instance.SaveManager is null) GameEntry.StartGame();
        KitchenLab.Enter(lab);
    }
}
