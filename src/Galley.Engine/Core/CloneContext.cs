using System.Collections;

namespace Galley.Engine.Core;

/// <summary>The state of one Instantiate: maps each copied object to its copy so references inside the subtree are remapped.</summary>
public sealed class CloneContext
{
    readonly Dictionary<Object, Object> _map = new(ReferenceEqualityComparer.Instance);

    internal readonly List<(Component source, Component copy)> Pairs = new();

    internal void Add(Object source, Object copy) => _map[source] = copy;

    internal void Clear()
    {
        _map.Clear();
        Pairs.Clear();
    }

    /// <summary>The copy of an object inside the copied subtree, or the object itself when it lies outside.</summary>
    public T? Remap<T>(T? source) where T : Object
    {
        if (source is null) return null;
        return _map.TryGetValue(source, out var copy) ? (T)copy : source;
    }

    /// <summary>Copies a field value by the Instantiate rules: engine objects remapped, collections copied, plain data deep-copied, assets shared.</summary>
    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case Object o: return Remap(o);
            case IInstantiateCopy c: return c.CopyForInstantiate(this);
            case Delegate: return value; // bound to whatever it was bound to; event types that need remapping implement IInstantiateCopy
            case Array a: return CopyArray(a);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list) copy.Add(CopyValue(item));
            return copy;
        }
        if (value is IDictionary dict && type.IsGenericType)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value);
            return copy;
        }
        if (FieldCopier.IsPlainData(type)) return FieldCopier.DeepCopyData(value, this);
        return value; // assets (sprites, fonts, clips) and services are shared
    }

    Array CopyArray(Array source)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        var element = source.GetType().GetElementType()!;
        if (element.IsPrimitive || element.IsEnum || element == typeof(string)) Array.Copy(source, copy, source.Length);
        else for (int i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }
}
