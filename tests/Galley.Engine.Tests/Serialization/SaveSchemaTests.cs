/*
 * Checks the rules a SaveSchema enforces before any data is stored. The nested classes are
 * deliberately unfit records that BrokenSchemas registers, and making a SaveSerializer over them
 * must fail. The other tests cover unique names, the freeze once a serializer uses the schema,
 * member order, and factories that stand in for a constructor.
 */
using Galley.Engine.Serialization;

namespace Galley.Engine.Tests.Serialization;

/// <summary>Mistakes in the registered records show up when the serializer is made, not in a player's file.</summary>
public sealed class SaveSchemaTests
{
    public sealed class WithObjectField
    {
        public object? anything;
    }

    public sealed class WithUnregisteredRecord
    {
        public Mystery? other;
    }

    public sealed class Mystery
    {
        public int value;
    }

    public sealed class WithReadOnlyField
    {
        public readonly int fixedValue = 1;
    }

    public sealed class NoDefaultConstructor(int value)
    {
        public int stored = value;
    }

    /// <summary>
    /// Each schema is wrapped in a function so that it is built inside Record.Exception. The test
    /// therefore passes whether Register or the SaveSerializer constructor throws.
    /// </summary>
    public static TheoryData<string, Func<SaveSchema>> BrokenSchemas => new()
    {
        { "a field of type object", () => new SaveSchema(TestSchemas.Library).Register<WithObjectField>() },
        { "a field of an unregistered record", () => new SaveSchema(TestSchemas.Library).Register<WithUnregisteredRecord>() },
        { "a read-only field", () => new SaveSchema(TestSchemas.Library).Register<WithReadOnlyField>() },
        { "an unregistered enum in a list", () => new SaveSchema(TestSchemas.Library).Register(typeof(ListOfKinds)) },
        { "a record without a parameterless constructor", () => new SaveSchema(TestSchemas.Library).Register(typeof(NoDefaultConstructor)) },
    };

    public sealed class ListOfKinds
    {
        /// <summary>
        /// Kind is a valid enum, but this row's schema never registers it, so the list's element
        /// type is unknown.
        /// </summary>
        public List<Kind> kinds = new();
    }

    [Theory]
    [MemberData(nameof(BrokenSchemas))]
    public void SerializerRefusesASchemaItCannotStore(string problem, Func<SaveSchema> schema)
    {
        var error = Record.Exception(() => new SaveSerializer(schema()));

        Assert.True(error is InvalidOperationException, problem);
    }

    [Fact]
    public void NamesAreUniqueAndFixedOnceInUse()
    {
        var schema = new SaveSchema(TestSchemas.Library).Register<Unit>("Same");

        Assert.Throws<InvalidOperationException>(() => schema.Register<Shop>("Same"));
        // Making the serializer freezes the schema, so the next Register fails even with a name
        // that is not taken.
        _ = new SaveSerializer(schema);
        Assert.Throws<InvalidOperationException>(() => schema.Register<Shop>());
    }

    [Fact]
    public void MembersFollowDeclarationOrderAndSkipNonStoredFields()
    {
        var names = SaveSchema.MemberNames(typeof(Profile));

        Assert.Equal(["userLevel", "flag", "coins", "bigNumber"], names.Take(4));
        // The field after next in Profile is runtimeOnly, which is marked NonSerialized, so next
        // must come last.
        Assert.Equal("next", names[^1]);
        Assert.DoesNotContain("runtimeOnly", names);
    }

    [Fact]
    public void FactoryReplacesTheConstructorWhenReading()
    {
        int made = 0;
        var schema = new SaveSchema(TestSchemas.Library).Register(() => { made++; return new NoDefaultConstructor(-1); });
        var serializer = new SaveSerializer(schema);

        // The factory makes an object holding -1 and the reader overwrites it with the written 5.
        // A count of 1 shows that neither making the serializer nor writing calls the factory.
        var read = serializer.Read<NoDefaultConstructor>(serializer.Write(new NoDefaultConstructor(5)))!;

        Assert.Equal((5, 1), (read.stored, made));
    }
}
