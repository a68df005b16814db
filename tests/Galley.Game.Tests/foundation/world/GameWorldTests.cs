/*
 * Guards the rule that a game's state belongs to its runtime's GameWorld and not to the process.
 * One test scans the static fields of the game assembly by reflection and reports those that are
 * neither constant nor frozen. The others run runtimes nested, side by side and through disposal,
 * and check that static fronts such as EventMgr, GameManager and SaveFolder answer for the runtime
 * that is current at the call. The order in which runtimes are made and disposed therefore decides
 * what these fronts return.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Foundation.World;

public sealed class GameWorldTests
{
    // Reviewed tables that are filled once by their initialiser and only read afterwards.
    static readonly HashSet<string> ConstantTables =
    [
        "CustomerMgr.ScriptedOrders",
        "KitchenLayoutCheck.TutorialGroups",
        "KitchenLab.Labs",
        "GameUI.CustomerTips",
    ];

    /// <summary>
    /// Judges a field by its declared type, not by what it holds: one declared as IReadOnlyList
    /// passes, while the same list declared as List does not and needs an entry in ConstantTables.
    /// IsGenericType has to be tested before GetGenericTypeDefinition, which throws on a type that
    /// is not generic.
    /// </summary>
    static bool IsConstantKind(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type.IsValueType
        || type.IsArray || type == typeof(Type) || typeof(Delegate).IsAssignableFrom(type)
        || type == typeof(System.Text.Json.JsonSerializerOptions) || type == typeof(object) || typeof(System.Text.Encoding).IsAssignableFrom(type)
        || type.IsGenericType && type.GetGenericTypeDefinition() is var open
            && (open == typeof(Hook<>) || open == typeof(PerWorld<>) || open == typeof(Lazy<>)
                || open == typeof(IReadOnlyList<>) || open == typeof(IReadOnlySet<>) || open == typeof(IReadOnlyDictionary<,>))
        || type.Namespace == "System.Collections.Immutable";

    [Fact]
    public void The_game_keeps_no_state_in_process_statics_only_constants_pure_caches_and_static_fronts()
    {
        // Offenders are collected rather than asserted one by one, so a single failing run names
        // them all.
        var offending = new List<string>();
        foreach (var type in typeof(GameWorld).Assembly.GetTypes())
        {
            // The compiler's lambda caches and the generated regular expressions are caches of pure functions.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) == true
                || type.Namespace == "System.Text.RegularExpressions.Generated") continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A const is compiled into its users and has no storage that could change.
                if (field.IsLiteral) continue;
                // The name uses the short type name without its namespace, the form in which
                // ConstantTables lists its entries.
                var name = $"{type.Name}.{field.Name}";
                // Being read-only is required first, so a reassignable static is reported whatever
                // its type. IsUnchangeable comes last because it reads the field's value, which
                // can run the type's static initialiser; it turns down collections and fields of
                // open generic types, which have no single value to read.
                if (field.IsInitOnly && (IsConstantKind(field.FieldType) || ConstantTables.Contains(name) || IsUnchangeable(field))) continue;
                offending.Add($"{type.FullName}.{field.Name} ({field.FieldType.Name})");
            }
        }
        Assert.True(offending.Count == 0, string.Join("\n", offending));
    }

    // A read-only field holding an object whose own fields are all read-only (a language's record, the serializer
    // over its fixed schema): it cannot be changed after it is made.
    static bool IsUnchangeable(FieldInfo field) =>
        !field.DeclaringType!.ContainsGenericParameters && field.GetValue(null) is { } value && value is not IEnumerable
        && value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly);

    /// <summary>
    /// Game b lives wholly inside the life of game a. Everything set up on a before b starts is
    /// checked again after b has been disposed.
    /// </summary>
    [Fact]
    public void Two_runtimes_in_one_process_run_two_games_that_never_see_each_others_bus_managers_or_saves()
    {
        var dataA = Directory.CreateTempSubdirectory("galley-world-a-").FullName;
        var dataB = Directory.CreateTempSubdirectory("galley-world-b-").FullName;
        try
        {
            using var a = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, DataDirectory = dataA, ContentDirectory = ContentFixture.Content });
            var heardA = new List<int>();
            EventMgr.AddEventListener<int>(EventType.GAME_GET_COINS, heardA.Add);
            var managerA = GameManager.Instance;
            var savesA = SaveFolder.Default;
            // Set to false in a only, so that b reading true below proves the flag is held per
            // world.
            DebugMgr.SetDebugMode(false);

            using (var b = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, DataDirectory = dataB, ContentDirectory = ContentFixture.Content }))
            {
                var heardB = new List<int>();
                EventMgr.AddEventListener<int>(EventType.GAME_GET_COINS, heardB.Add);
                // Sent while b is current. The 2 must reach heardB alone, which the check of
                // heardA further down confirms.
                EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 2);
                Assert.NotSame(managerA, GameManager.Instance);
                Assert.NotSame(savesA, SaveFolder.Default);
                // The save path may use forward slashes, so it is brought to the platform's
                // separator before it is compared with Path.Combine.
                Assert.Equal(Path.Combine(dataB, GamePath.SaveFolderName), SaveFolder.Default.Path!.Replace('/', Path.DirectorySeparatorChar));
                Assert.True(DebugMgr.isDebugMode);
                Assert.Equal([2], heardB);
                Assert.Same(GameWorld.Of(b), GameWorld.Current);
            }

            // The first game is current again once the second has gone, as it left it.
            EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 1);
            // A list of exactly [1] says two things: the 2 sent in b never crossed over, and a's
            // listener outlived b.
            Assert.Equal([1], heardA);
            Assert.Same(managerA, GameManager.Instance);
            Assert.False(DebugMgr.isDebugMode);
            Assert.Same(GameWorld.Of(a), GameWorld.Current);
        }
        finally
        {
            // Runtime a is declared inside the try block, so it is already disposed when the
            // directories are deleted here.
            Directory.Delete(dataA, true);
            Directory.Delete(dataB, true);
        }
    }

    [Fact]
    public void Runtimes_started_side_by_side_on_other_threads_each_see_their_own_world()
    {
        var worlds = new GameWorld[4];
        var managers = new GameManager[4];
        // An iteration writes only to its own index, so the arrays need no lock. Two iterations
        // may share a thread one after the other; the using ends the first runtime before the
        // second begins, and their worlds must still differ.
        Parallel.For(0, worlds.Length, i =>
        {
            using var runtime = Runtime.CreateHeadless();
            worlds[i] = GameWorld.Current;
            // Many frames give the threads time to interleave, so a current world shared between
            // them would show up as a mismatch.
            for (var frame = 0; frame < 20; frame++)
            {
                runtime.RunFrame();
                Assert.Same(worlds[i], GameWorld.Current);
            }
            managers[i] = GameManager.Instance;
        });
        Assert.Equal(4, worlds.Distinct().Count());
        Assert.Equal(4, managers.Distinct().Count());
    }

    [Fact]
    public void A_world_goes_with_its_runtime_and_takes_its_save_writer_with_it()
    {
        var data = Directory.CreateTempSubdirectory("galley-world-").FullName;
        try
        {
            // There is no using here because the disposal is itself the step under test.
            var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, DataDirectory = data });
            // The folder is fetched while the runtime lives, since the test needs to hold on to it
            // after its world has gone.
            var saves = SaveFolder.Default;
            // This first write proves that the writer worked, so the exception after Dispose comes
            // from the disposal and not from a bad path or file name.
            Assert.True(saves.WriteNow(SaveManager.AccountFile, new AccountData()));
            runtime.Dispose();
            Assert.Null(Runtime.CurrentOrNull);
            Assert.Throws<ObjectDisposedException>(() => saves.WriteNow(SaveManager.AccountFile, new AccountData()));
        }
        finally { Directory.Delete(data, true); }
    }
}
