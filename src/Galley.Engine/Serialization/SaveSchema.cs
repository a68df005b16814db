using System.Reflection;

namespace Galley.Engine.Serialization;

/// <summary>
/// The record types a game stores and the class names they carry in save files. Readers accept
/// only these names and map them onto these types; nothing named in a file is ever loaded.
/// </summary>
/// <remarks>
/// Register every record class, value-type record and enum that a stored field can hold, then
/// hand the schema to <see cref="SaveSerializer"/> or <see cref="SaveJsonReader"/>, which freeze it.
/// Stored members are the public instance fields in declaration order (own fields first, then
/// those of base classes), minus <see cref="NonSerializedAttribute"/> ones. Field types may be
/// primitives, <see cref="DateTime"/>, <see cref="TimeSpan"/>, <see cref="decimal"/>, strings,
/// registered types, single-dimension arrays and <see cref="List{T}"/> of these, and
/// <see cref="Dictionary{TKey,TValue}"/> keyed by a string, a primitive or a registered enum.
/// </remarks>
public sealed class SaveSchema
{
    private readonly Dictionary<Type, Registration> _registered = new();
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Codec> _codecs = new();
    private readonly Queue<Codec> _unbuilt = new();
    private readonly Lock _lock = new();
    private volatile bool _frozen;

    /// <param name="libraryName">
    /// The identity written in the library record of every file, e.g.
    /// <c>SaveSchema.LibraryIdentity("Galley.Game")</c>. Readers ignore which library a file names.
    /// </param>
    public SaveSchema(string libraryName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(libraryName);
        LibraryName = libraryName;
    }

    public string LibraryName { get; }

    /// <summary>The identity of a library with version 0.0.0.0, neutral culture and no public key token.</summary>
    public static string LibraryIdentity(string assemblyName) =>
        $"{assemblyName}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Registers a record class, value-type record or enum under a class name (default: the bare type name).</summary>
    public SaveSchema Register<T>(string? className = null)
        where T : new() =>
        Add(typeof(T), className, null);

    /// <summary>
    /// Registers a record class whose readers must not run its parameterless constructor (for
    /// example one that consults the clock or a service): <paramref name="create"/> makes the
    /// instance that stored members are written into.
    /// </summary>
    public SaveSchema Register<T>(Func<T> create, string? className = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return Add(typeof(T), className, create);
    }

    /// <summary>Registers a type known only at run time (class, struct or enum).</summary>
    public SaveSchema Register(Type type, string? className = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Add(type, className, null);
    }

    /// <summary>True when <paramref name="type"/> was registered.</summary>
    public bool IsRegistered(Type type) => _registered.ContainsKey(type);

    /// <summary>The class name <paramref name="type"/> carries in files.</summary>
    public string ClassNameOf(Type type) =>
        _registered.TryGetValue(type, out var r) ? r.ClassName : throw new InvalidOperationException($"{type} is not registered");

    /// <summary>The stored member names of a record type, in the order files hold them.</summary>
    public static IReadOnlyList<string> MemberNames(Type type) => StoredFields(type).Select(f => f.Name).ToList();

    private SaveSchema Add(Type type, string? className, Func<object>? factory)
    {
        string name = className ?? type.Name;
        lock (_lock)
        {
            if (_frozen)
            {
                throw new InvalidOperationException("the save schema is in use; register every record type before the first read or write");
            }

            if (type.IsGenericType || type.IsArray || type.IsPrimitive || type == typeof(string) || type.IsAbstract || type.IsInterface)
            {
                throw new InvalidOperationException($"{type} cannot be a save record");
            }

            if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(['[', ']', ',', '`', '&', '*']) >= 0)
            {
                throw new InvalidOperationException($"'{name}' is not a usable class name");
            }

            if (_registered.ContainsKey(type))
            {
                throw new InvalidOperationException($"{type} is registered twice");
            }

            if (!_byName.TryAdd(name, type))
            {
                throw new InvalidOperationException($"the class name '{name}' is used by {_byName[name]} and {type}");
            }

            _registered.Add(type, new Registration(name, factory));
        }

        return this;
    }

    /// <summary>
    /// Builds every accessor now. Throws <see cref="InvalidOperationException"/> when a stored field
    /// has a type the format cannot hold; after this no type can be registered.
    /// </summary>
    public void Freeze()
    {
        if (_frozen)
        {
            return;
        }

        lock (_lock)
        {
            if (_frozen)
            {
                return;
            }

            try
            {
                foreach (var type in _registered.Keys.ToList())
                {
                    CodecFor(type);
                }

                while (_unbuilt.TryDequeue(out var codec))
                {
                    codec.Build();
                }
            }
            catch
            {
                _codecs.Clear();
                _unbuilt.Clear();
                throw;
            }

            _frozen = true;
        }
    }

    internal Codec GetCodec(Type type)
    {
        if (_codecs.TryGetValue(type, out var codec))
        {
            return codec;
        }

        if (_frozen)
        {
            throw new InvalidOperationException($"{type} has no accessor in this save schema");
        }

        return CodecFor(type);
    }

    internal IRootCodec? RootCodec(string className) =>
        _byName.TryGetValue(className, out var type) ? GetCodec(type) as IRootCodec : null;

    internal IRootCodec RootCodec(Type type) =>
        _registered.ContainsKey(type) && GetCodec(type) is IRootCodec root
            ? root
            : throw new SaveFormatException($"{type} is not a registered record class and cannot be the root of a save file");

    internal Func<object>? FactoryOf(Type type) =>
        _registered.TryGetValue(type, out var r) ? r.Factory : null;

    internal static bool IsStored(FieldInfo field) => !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);

    internal static List<FieldInfo> StoredFields(Type type)
    {
        var result = new List<FieldInfo>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            result.AddRange(level
                .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => IsStored(f))
                .OrderBy(f => f.MetadataToken));
        }

        return result;
    }

    private Codec CodecFor(Type type)
    {
        if (_codecs.TryGetValue(type, out var known))
        {
            return known;
        }

        var codec = Create(type);
        _codecs.Add(type, codec);
        _unbuilt.Enqueue(codec);
        return codec;
    }

    private Codec Create(Type type)
    {
        if (type == typeof(string))
        {
            return new StringCodec(this);
        }

        if (PrimitiveCodec<int>.Supports(type) && !type.IsEnum)
        {
            return Make(typeof(PrimitiveCodec<>), [type]);
        }

        if (type.IsSZArray)
        {
            return Make(typeof(ArrayCodec<>), [type.GetElementType()!]);
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>))
            {
                return Make(typeof(ListCodec<>), arguments);
            }

            if (definition == typeof(Dictionary<,>))
            {
                var key = arguments[0];
                if (key != typeof(string) && !(key.IsEnum && _registered.ContainsKey(key)) && !(PrimitiveCodec<int>.Supports(key) && !key.IsEnum))
                {
                    throw new InvalidOperationException($"{type}: dictionary keys must be text, a primitive or a registered enum");
                }

                return Make(typeof(DictionaryCodec<,>), arguments);
            }

            if (definition == typeof(KeyValuePair<,>))
            {
                return Make(typeof(KeyValuePairCodec<,>), arguments);
            }
        }

        if (_registered.TryGetValue(type, out var registration))
        {
            if (type.IsEnum)
            {
                return Make(typeof(EnumCodec<>), [type], registration.ClassName);
            }

            var fields = StoredFields(type);
            if (fields.FirstOrDefault(f => f.IsInitOnly) is { } readOnly)
            {
                throw new InvalidOperationException($"{type}.{readOnly.Name} is read-only and cannot be restored from a file");
            }

            if (!type.IsValueType && registration.Factory is null && type.GetConstructor(Type.EmptyTypes) is null)
            {
                throw new InvalidOperationException($"{type} needs a public parameterless constructor or a factory");
            }

            var codecType = type.IsValueType ? typeof(StructRecordCodec<>) : typeof(ClassRecordCodec<>);
            return Make(codecType, [type], registration.ClassName, registration.Factory);
        }

        throw new InvalidOperationException($"{type} is not a type a save file can hold; register it (record class, struct or enum) or change the field");
    }

    private Codec Make(Type definition, Type[] arguments, params object?[] extra) =>
        (Codec)Activator.CreateInstance(definition.MakeGenericType(arguments), [this, .. extra])!;

    internal readonly record struct Registration(string ClassName, Func<object>? Factory);
}
