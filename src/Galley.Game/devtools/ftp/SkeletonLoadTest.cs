using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Tries the animation runtime: each button creates one of the two built-in animated templates under this object.</summary>
public class SkeletonLoadTest : Behaviour
{
    public const string JsonPrefab = "JsonPrefab", SkelPrefab = "SkelPrefab";

    public void OnCreateJsonClick() => Create(JsonPrefab);

    public void OnCreateSkelClick() => Create(SkelPrefab);

    void Create(string name)
    {
        if (Galley.Engine.Assets.Resources.Load<GameObject>(name) is { } template) Instantiate(template, transform);
        else EngineLog.Error($"The built-in resource \"{name}\" is missing.");
    }
}
