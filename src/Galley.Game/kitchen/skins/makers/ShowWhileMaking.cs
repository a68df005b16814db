using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>A maker whose food and smoke show only while it makes; a locked one is hidden.</summary>
public abstract class ShowWhileMaking : PlateMakeElementBase
{
    protected abstract GameObject? Food { get; }
    public GameObject? smoke;

    public override void SetLocked() => gameObject.SetActive(false);

    public override void Idle()
    {
        SkinParts.Show(Food, false);
        SkinParts.Show(smoke, false);
    }

    public override void Making()
    {
        SkinParts.Show(Food, true);
        SkinParts.Show(smoke, true);
    }
}

/// <summary>A cassava-pie oven.</summary>
public class CassavaPieElement : ShowWhileMaking
{
    public GameObject? foodObj;
    protected override GameObject? Food => foodObj;
}

/// <summary>A croquette fryer.</summary>
public class ChickenCroquettes : ShowWhileMaking
{
    public GameObject? food;
    protected override GameObject? Food => food;
}
