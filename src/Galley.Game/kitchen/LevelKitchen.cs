using Galley.Engine.Assets;
using Galley.Engine.Core;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The level scene's kitchen area: when the scene starts it loads the level's kitchen layout into itself and
/// initialises it, and it starts the kitchen when the level starts (<c>START_GAME</c>). The level controller
/// drives the same two calls once it exists.
/// </summary>
public class LevelKitchen : Behaviour
{
    [NonSerialized] public TableMgr? table;

    protected override void Start()
    {
        EventMgr.AddEventListener(EventType.START_GAME, OnStartGame);
        var logic = GameManager.Instance.GameLogic;
        if (logic is null)
        {
            EngineLog.Error("The level scene opened without a level to play.");
            return;
        }
        try
        {
            table = logic.LoadCurrentTable(transform);
            table.Init();
        }
        catch (AssetException e)
        {
            // A broken layout names its file and place; the level stays empty rather than failing at the first tap.
            EngineLog.Error("The kitchen layout cannot be loaded: " + e.Message);
        }
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener(EventType.START_GAME, OnStartGame);

    void OnStartGame()
    {
        if (table != null) table.StartGame();
    }
}
