using Galley.Engine.Core;

namespace Framework;

/// <summary>Undoes the registrations tied to its object when the object is destroyed.</summary>
public class UnRegisterOnDestroyTrigger : Behaviour
{
    readonly HashSet<IUnRegister> mUnRegisters = new();

    public void AddUnRegister(IUnRegister unRegister) => mUnRegisters.Add(unRegister);

    protected override void OnDestroy()
    {
        foreach (var unRegister in mUnRegisters) unRegister.UnRegister();
        mUnRegisters.Clear();
    }
}

public static class UnRegisterExtension
{
    /// <summary>Ties the registration to the object: destroying the object undoes it.</summary>
    public static void UnRegisterWhenObjectDestroyed(this IUnRegister unRegister, GameObject gameObject)
    {
        var trigger = gameObject.GetComponent<UnRegisterOnDestroyTrigger>() ?? gameObject.AddComponent<UnRegisterOnDestroyTrigger>();
        trigger.AddUnRegister(unRegister);
    }
}
