/*
 * Supplies the component, data types and event that TemplateTests fills from template JSON. Gadget
 * has fields of many kinds, while Recipe, Dish and Signal cover nested data, data looked up by id,
 * and events. TemplateFixtureSetup.Register must run before a template that names Gadget is
 * loaded, since it makes the type known and installs the handlers for Signal and Dish.
 */
using System.Reflection;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.Assets;

public enum Mood { Calm, Angry }

[Serializable]
public class Recipe
{
    public string dish = "";
    public int steps;
}

/// <summary>Designer data a template refers to by id.</summary>
public sealed class Dish(int id)
{
    public int id { get; } = id;
}

/// <summary>An event kept with its component: target and method name, remapped into a copy.</summary>
public sealed class Signal : IInstantiateCopy
{
    public readonly List<(Object target, string method)> calls = new();

    public void Fire()
    {
        // Looks the method up on the target's runtime type and passes no arguments, so it must be
        // public and parameterless; the handler in Register checks this before it adds a call.
        foreach (var (target, method) in calls)
            target.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public)!.Invoke(target, null);
    }

    public object CopyForInstantiate(CloneContext context)
    {
        var copy = new Signal();
        // Each target is mapped to its counterpart in the new tree; copying targets as they are
        // would make a clone's event call the template's nodes.
        foreach (var (target, method) in calls) copy.calls.Add((context.Remap(target)!, method));
        return copy;
    }
}

/// <summary>A component with a field of every kind a template sets.</summary>
public class Gadget : Behaviour
{
    /// <summary>
    /// Shared by all gadgets in the process, so a test that reads it must clear it first.
    /// </summary>
    public static readonly List<string> Pings = new();

    public int count;
    public float speed;
    public string label = "";
    public bool on;
    public Color tint;
    public Vector2 offset;
    public Mood mood;
    public Mood? maybe;
    public GameObject? target;
    public Transform? mark;
    public Gadget? partner;
    public List<GameObject> slots = new();
    public Gadget[] partners = [];
    public TextAsset? note;
    public GameObject? itemTemplate;
    public Recipe recipe = new();
    public Dish? dish;
    public Signal onDone = new();
    /// <summary>
    /// Private, but settable from a template through its SerializeField attribute.
    /// </summary>
    [SerializeField] int secret = 0;

    public int Secret => secret;

    [field: SerializeField] public float volume { get; set; }

    /// <summary>
    /// Unlike volume it has no SerializeField on its backing field, so a template that sets pitch
    /// is refused with "no field".
    /// </summary>
    public float pitch { get; set; }

    public void Ping() => Pings.Add(name);
}

static class TemplateFixtureSetup
{
    public static void Register()
    {
        TemplateTypes.Register(typeof(Gadget));
        TemplateEvents.Register<Signal>((e, target, method, _) =>
        {
            if (target.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is null)
                throw new ArgumentException($"{target.GetType().Name} has no method {method} without parameters");
            e.calls.Add((target, method));
        });
        TemplateData.DesignerData = (type, json) =>
        {
            // The type test matters because Recipe also has a dish key, whose value is text and
            // not an id.
            if (type != typeof(Dish) || !json.TryGetProperty("dish", out var id)) return null;
            int n = id.GetInt32();
            // Ids 0 to 2 exist; for 99 the message ends up in the template's error.
            return n is >= 0 and < 3 ? new Dish(n) : throw new FormatException($"there is no dish {n}");
        };
    }
}
