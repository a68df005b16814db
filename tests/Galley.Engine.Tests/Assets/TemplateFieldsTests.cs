using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Engine.Tests.Assets;

// A template's members are set by reflection at first and by a compiled setter once they are set often; both must
// set the same thing and refuse the same wrong values.
public sealed class TemplateFieldsTests : ContentTest
{
    // The tables are shared by the whole process, so each test sets members of its own.
    public sealed class Sample : Behaviour
    {
        public int count;
        [SerializeField] string label = "";
        [SerializeField] float speed;
        public float Speed { get => speed; set => speed = value; }
        public string Label => label;
    }

    public sealed class Refusing : Behaviour { public int count; }

    public struct Spot { public int x; }

    [Theory]
    [InlineData("count", 7, 8)]
    [InlineData("label", "a", "b")]
    [InlineData("Speed", 1.5f, 2.5f)]
    public void A_member_is_set_alike_before_and_after_its_setter_is_compiled(string member, object first, object later)
    {
        var slot = TemplateFields.For(typeof(Sample)).Find(member)!;
        var target = new GameObject("sample").AddComponent<Sample>();
        object? Read() => member switch { "count" => target.count, "label" => target.Label, _ => target.Speed };

        slot.Set(target, first);
        Assert.Equal(first, Read());
        Assert.False(slot.IsCompiled);
        for (int i = 0; i <= TemplateFields.Slot.UsesBeforeCompiling; i++) slot.Set(target, first);
        Assert.True(slot.IsCompiled);
        slot.Set(target, later);
        Assert.Equal(later, Read());
    }

    [Fact]
    public void A_wrong_value_is_refused_in_both_tiers()
    {
        var slot = TemplateFields.For(typeof(Refusing)).Find("count")!;
        var target = new GameObject("refusing").AddComponent<Refusing>();
        Assert.ThrowsAny<ArgumentException>(() => slot.Set(target, "seven"));
        for (int i = 0; i <= TemplateFields.Slot.UsesBeforeCompiling; i++) slot.Set(target, 1);
        Assert.True(slot.IsCompiled);
        Assert.Throws<InvalidCastException>(() => slot.Set(target, "seven"));
        Assert.Equal(1, target.count);
    }

    [Fact]
    public void A_plain_data_struct_is_filled_through_its_box_however_often()
    {
        var slot = TemplateFields.For(typeof(Spot)).Find("x")!;
        object boxed = new Spot();
        for (int i = 0; i <= 2 * TemplateFields.Slot.UsesBeforeCompiling; i++) slot.Set(boxed, i);
        Assert.False(slot.IsCompiled);
        Assert.Equal(2 * TemplateFields.Slot.UsesBeforeCompiling, ((Spot)boxed).x);
    }
}
