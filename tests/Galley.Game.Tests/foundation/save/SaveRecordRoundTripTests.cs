/*
 * Writes records with the serializer, reads them back and compares both the values and the bytes.
 * Filler builds the test graphs by reflection, Dump turns a graph into text for comparison, and
 * Collect lists the record types in a graph, which proves that the filled roots reach each record
 * of SaveRecordTypes.All. Two further tests pin what a round trip alone can't: the order of a
 * dictionary and the exact bytes of one file.
 */
using System.Collections;
using System.Text;
using Galley.Engine.Serialization;

namespace Galley.Game.Tests.foundation.save;

/// <summary>Every save record survives the save format unchanged, filled in every field or left at its defaults.</summary>
public class SaveRecordRoundTripTests
{
    private static readonly SaveSerializer Serializer = new(SaveRecordSchema.Create());

    [Fact]
    public void The_schema_knows_every_record_and_enum_a_save_file_can_hold()
    {
        var schema = SaveRecordSchema.Create();
        // Enums never appear in All, so they are gathered from the field types, with lists, arrays
        // and dictionaries unwrapped first. The same enum may be used by several fields, hence
        // Distinct.
        var stored = SaveRecordTypes.All
            .Concat(SaveRecordTypes.All.SelectMany(SaveRecordTypes.Fields).Select(field => Element(field.FieldType)).Where(type => type.IsEnum))
            .Distinct();
        Assert.All(stored, type =>
        {
            Assert.True(schema.IsRegistered(type), $"{type.Name} is not registered");
            Assert.Equal(type.Name, schema.ClassNameOf(type));
        });
    }

    public static TheoryData<string> RootNames => new(SaveRecordTypes.Roots.Select(root => root.File));

    [Theory]
    [MemberData(nameof(RootNames))]
    public void A_root_filled_in_every_field_round_trips(string file)
    {
        // A new Filler for each case starts counting at 1 again, so a root gets the same values in
        // each run.
        var root = new Filler().Make(RootType(file));
        AssertRoundTrip(root);
    }

    /// <summary>
    /// Covers what the filled graphs leave out: null fields and empty collections.
    /// </summary>
    [Theory]
    [MemberData(nameof(RootNames))]
    public void A_new_root_round_trips(string file) => AssertRoundTrip(Activator.CreateInstance(RootType(file))!);

    [Fact]
    public void Every_record_reachable_from_the_roots_is_filled_by_the_round_trip_graphs()
    {
        // If a record were no longer reachable, the round trips would pass without ever writing
        // it; this comparison would fail.
        var filled = new HashSet<Type>();
        foreach (var (_, root) in SaveRecordTypes.Roots)
            Collect(new Filler().Make(root), filled);
        Assert.Equal(SaveRecordTypes.All.Select(type => type.Name).Order(), filled.Select(type => type.Name).Order());
    }

    [Fact]
    public void A_lose_gift_dictionary_keeps_its_order_through_a_file()
    {
        var gift = new GiftData { loseGiftData = new LoseGiftData() };
        // Lost in unsorted order, so a reader or writer that sorted the keys would be noticed.
        foreach (var level in new[] { 30, 4, 17, 9 })
            gift.loseGiftData.LoseLevel(level, 1);
        gift.loseGiftData.Win(4, 1);
        gift.loseGiftData.LoseLevel(2, 0);
        var read = Assert.IsType<GiftData>(Serializer.Read(Serializer.Write(gift)));
        // Compares the keys as sequences; equal contents in another order would not do.
        Assert.Equal(gift.loseGiftData.levelLoseDic.Keys, read.loseGiftData!.levelLoseDic.Keys);
    }

    [Fact]
    public void A_new_players_settings_file_has_the_exact_bytes_earlier_runs_wrote()
    {
        // Puts the length in one byte before the text, counted in UTF-8 bytes and not in
        // characters, so it only serves short names.
        static byte[] Text(string text) => [(byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];
        // Written out by hand, because a change made to writer and reader alike would still pass
        // each round trip.
        byte[] expected =
        [
            0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
            0x0C, 2, 0, 0, 0, .. Text(SaveRecordSchema.LibraryName),
            0x05, 1, 0, 0, 0, .. Text("SettingData"), 5, 0, 0, 0,
            .. Text("dropClickCount"), .. Text("isMusicOn"), .. Text("isEffectOn"), .. Text("isVibrateOn"), .. Text("isRated"),
            0, 0, 0, 0, 0, 8, 1, 1, 1, 1, 2, 0, 0, 0,
            2, 0, 0, 0, 1, 1, 1, 0,
            0x0B,
        ];
        Assert.Equal(expected, Serializer.Write(new SettingData()));
    }

    private static Type RootType(string file) => SaveRecordTypes.Roots.Single(root => root.File == file).Root;

    private static void AssertRoundTrip(object root)
    {
        var bytes = Serializer.Write(root);
        var read = Serializer.Read(bytes);
        Assert.IsType(root.GetType(), read);
        // Text is compared first because a difference then shows the path of the field.
        Assert.Equal(Dump(root), Dump(read));
        // Writing the copy again also catches differences that the dump doesn't show.
        Assert.Equal(bytes, Serializer.Write(read));
    }

    /// <summary>
    /// Unwraps until a plain type is left: List&lt;AccountReward[]&gt; gives AccountReward[], then
    /// AccountReward. The last type argument of a dictionary is its value type, so keys are left
    /// out.
    /// </summary>
    private static Type Element(Type type) =>
        type.IsArray ? Element(type.GetElementType()!) : type.IsGenericType ? Element(type.GetGenericArguments()[^1]) : type;

    private static void Collect(object? value, HashSet<Type> seen)
    {
        // A string is enumerable too and would otherwise be walked by character.
        if (value is null or string) return;
        var type = value.GetType();
        // Has to come before the general case, which would yield key and value pairs instead of
        // the records.
        if (value is IDictionary dictionary) { foreach (var item in dictionary.Values) Collect(item, seen); return; }
        if (value is IEnumerable items) { foreach (var item in items) Collect(item, seen); return; }
        // Stops at framework types such as int or DateTime; only types from the records' own
        // assembly count.
        if (type.Assembly != typeof(AccountData).Assembly || type.IsEnum) return;
        seen.Add(type);
        // Descends even into types already seen, so the graph must not contain cycles.
        foreach (var field in SaveRecordTypes.Fields(type))
            Collect(field.GetValue(value), seen);
    }

    /// <summary>Every stored value with its path, dates with their kind.</summary>
    private static string Dump(object root)
    {
        var text = new StringBuilder();
        void Write(string path, object? value)
        {
            switch (value)
            {
                case null: text.AppendLine($"{path} = null"); return;
                case string s: text.AppendLine($"{path} = \"{s}\""); return;
                // Ticks and kind are written out, since equal dates can differ in kind.
                case DateTime date: text.AppendLine($"{path} = {date.Ticks} {date.Kind}"); return;
                // Must stand before the IEnumerable case, which a dictionary would match as well.
                case IDictionary dictionary:
                    text.AppendLine($"{path} : {value.GetType().Name} [{dictionary.Count}]");
                    foreach (DictionaryEntry entry in dictionary) Write($"{path}[{entry.Key}]", entry.Value);
                    return;
                case IEnumerable items:
                    var index = 0;
                    text.AppendLine($"{path} : {value.GetType().Name}");
                    foreach (var item in items) Write($"{path}[{index++}]", item);
                    return;
            }
            var type = value.GetType();
            // TimeSpan is not a primitive and needs naming here, or its fields would be walked
            // like those of a record.
            if (type.IsPrimitive || type.IsEnum || value is TimeSpan)
            {
                text.AppendLine(FormattableString.Invariant($"{path} = {value}"));
                return;
            }
            foreach (var field in SaveRecordTypes.Fields(type))
                Write($"{path}.{field.Name}", field.GetValue(value));
        }
        // Paths begin at the root's type name, as in GiftData.loseGiftData.recycleKeys[0].
        Write(root.GetType().Name, root);
        return text.ToString();
    }

    /// <summary>Makes records whose every field holds a distinct value that is not its default.</summary>
    private sealed class Filler
    {
        private static readonly DateTimeKind[] Kinds = [DateTimeKind.Local, DateTimeKind.Utc, DateTimeKind.Unspecified];
        /// <summary>
        /// Each call of Value takes one number, containers included. In AccountData the list coins
        /// takes 4, its items become 5 and 6, and diamonds gets 7.
        /// </summary>
        private int next = 1;

        public object Make(Type type)
        {
            var record = type.IsValueType ? Activator.CreateInstance(type)! : Activator.CreateInstance(type)!;
            // The record is held as object, so a struct is filled inside its box and keeps the
            // values.
            foreach (var field in SaveRecordTypes.Fields(type))
                field.SetValue(record, Value(field.FieldType, field.GetValue(record)));
            return record;
        }

        /// <summary>
        /// The current value only matters for arrays, whose length it gives.
        /// </summary>
        private object Value(Type type, object? current)
        {
            var n = next++;
            if (type == typeof(int)) return n;
            if (type == typeof(bool)) return true;
            // The characters outside ASCII make the byte length differ from the character count.
            if (type == typeof(string)) return $"text {n} 文字";
            if (type == typeof(TimeSpan)) return TimeSpan.FromMinutes(-n);
            // The remainders keep each part valid; days stop at 28, which every month has. For n =
            // 5 this gives month 6, day 6, 05:05, kind Unspecified and 5 extra ticks.
            if (type == typeof(DateTime))
                return new DateTime(2020 + n % 7, 1 + n % 12, 1 + n % 28, n % 24, n % 60, 0, Kinds[n % Kinds.Length]).AddTicks(n);
            if (type.IsEnum) { var values = Enum.GetValues(type); return values.GetValue(n % values.Length)!; }
            if (type.IsArray)
            {
                var element = type.GetElementType()!;
                // An array that a new record already fills keeps its length, such as the 5 in
                // DailyIntegralData.isRewarded; a null or empty one gets 2 elements.
                var length = current is Array existing && existing.Length > 0 ? existing.Length : 2;
                var array = Array.CreateInstance(element, length);
                for (var i = 0; i < length; i++) array.SetValue(Value(element, null), i);
                return array;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                var element = type.GetGenericArguments()[0];
                for (var i = 0; i < 2; i++) list.Add(Value(element, null));
                return list;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                var valueType = type.GetGenericArguments()[1];
                // Unsorted on purpose of order checks; the keys are strings, so a dictionary with
                // another key type would throw here.
                foreach (var key in new[] { "7-2", "3-0", "12-1" })
                    dictionary.Add(key, Value(valueType, null));
                return dictionary;
            }
            // Whatever is left is taken for a record. A record type that contained itself would
            // never stop recursing.
            return Make(type);
        }
    }
}
