/*
 * Exercises the architecture framework through a small application, KitApp, whose models and
 * system write to a shared trace as they start. Reading KitApp.Interface for the first time builds
 * the application, so anything meant to affect the build has to be set before that read. The
 * remaining tests send events and commands through the application or through a controller, and
 * collect what the handlers heard in a list whose order is checked.
 */
using Framework;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>The architecture kit: build order, lookups, commands, typed events, bindable values and destroy-tied handles.</summary>
public sealed class ArchitectureKitTests : FrameworkTest
{
    interface IFirstModel : IModel;
    interface ISecondModel : IModel;
    interface IProbeSystem : ISystem;
    interface ILateModel : IModel;
    /// <summary>
    /// No Register call uses this type, so looking it up must give null.
    /// </summary>
    interface INeverRegistered : IModel;

    /// <summary>
    /// Init registers the system between the two models. The expected trace still has both models
    /// starting before it, which shows that the start order does not simply follow the registration
    /// order.
    /// </summary>
    sealed class KitApp : Architecture<KitApp>
    {
        public readonly List<string> trace = new();

        protected override void Init()
        {
            trace.Add("Init");
            RegisterModel<IFirstModel>(new FirstModel());
            RegisterSystem<IProbeSystem>(new ProbeSystem());
            RegisterModel<ISecondModel>(new SecondModel());
        }
    }

    /// <summary>
    /// Goes through Interface, so the first read of the trace also builds the application.
    /// </summary>
    static List<string> Trace => ((KitApp)KitApp.Interface).trace;

    abstract class TracingModel : AbstractModel
    {
        protected void Note(string line) => ((KitApp)GetArchitecture()).trace.Add(line);
    }

    sealed class FirstModel : TracingModel, IFirstModel
    {
        protected override void OnInit() => Note("first model");
    }

    sealed class SecondModel : TracingModel, ISecondModel
    {
        // A model may look up a system while it initialises, although systems come later.
        protected override void OnInit() => Note($"second model sees system: {GetArchitecture().GetSystem<IProbeSystem>() is ProbeSystem { inited: false }}");
    }

    sealed class ProbeSystem : AbstractSystem, IProbeSystem
    {
        /// <summary>
        /// Lets SecondModel see that the system is already registered but has not started yet.
        /// </summary>
        public bool inited;

        protected override void OnInit()
        {
            inited = true;
            ((KitApp)GetArchitecture()).trace.Add($"system sees second model: {this.GetModel<ISecondModel>() is not null}");
        }
    }

    sealed class LateModel : TracingModel, ILateModel
    {
        protected override void OnInit() => Note("late model");
    }

    sealed class Ping
    {
        public int value;
    }

    sealed class CountCommand : AbstractCommand
    {
        public int by;

        protected override void OnExcute() => this.SendEvent(new Ping { value = by });
    }

    /// <summary>
    /// Supplies nothing but the application; the SendCommand and RegisterEvent calls made on it are
    /// extension methods that work through GetArchitecture.
    /// </summary>
    sealed class View : IController
    {
        public IArchitecture GetArchitecture() => KitApp.Interface;
    }

    [Fact]
    public void Building_registers_everything_then_initialises_models_in_order_then_systems()
    {
        // Must be assigned before Trace is read, since that read triggers the build that calls the
        // hook. The hook's line lands between "Init" and "first model", so registration is
        // complete but no model has started.
        KitApp.OnRegisterPatch = app => app.trace.Add($"patch, models waiting: {app.GetModel<IFirstModel>() is not null}");
        // The hook belongs to the type and not to one application, so the finally block puts back
        // a no-op for the next build.
        try
        {
            Assert.Equal([
                "Init",
                "patch, models waiting: True",
                "first model",
                "second model sees system: True",
                "system sees second model: True",
            ], Trace);
        }
        finally { KitApp.OnRegisterPatch = _ => { }; }
    }

    [Fact]
    public void Lookups_give_what_was_stored_and_nothing_for_an_unknown_type_and_late_models_start_at_once()
    {
        var app = KitApp.Interface;
        Assert.Null(app.GetModel<INeverRegistered>());
        Assert.Same(app, KitApp.Interface);

        // The application is already built, so there is no later start phase to wait for: the
        // model must start inside this call, and its note is the last trace entry.
        app.RegisterModel<ILateModel>(new LateModel());

        Assert.Equal("late model", Trace[^1]);
        Assert.IsType<LateModel>(app.GetModel<ILateModel>());
    }

    [Fact]
    public void An_event_nobody_listens_to_does_nothing_and_commands_run_at_once_with_their_application()
    {
        var view = new View();
        view.SendCommand(new CountCommand { by = 1 }); // no listener of Ping yet
        var heard = new List<int>();
        // Both handlers hear the one Ping of value 2 in registration order, which gives 2 and then
        // 20.
        view.RegisterEvent<Ping>(p => heard.Add(p.value));
        view.RegisterEvent<Ping>(p => heard.Add(p.value * 10));

        view.SendCommand(new CountCommand { by = 2 });

        Assert.Equal([2, 20], heard);
    }

    [Fact]
    public void A_handle_removes_only_its_own_handler()
    {
        var app = KitApp.Interface;
        var heard = new List<string>();
        // The cast to the concrete handle gives access to OnEvent and TypeEventSystem, which must
        // both be null once the handle is used.
        var first = (TypeEventSystemUnRegister<Ping>)app.RegisterEvent<Ping>(_ => heard.Add("first"));
        app.RegisterEvent<Ping>(_ => heard.Add("second"));

        first.UnRegister();
        app.SendEvent<Ping>();

        Assert.Equal(["second"], heard);
        Assert.Null(first.OnEvent);
        Assert.Null(first.TypeEventSystem);
        app.UnRegisterEvent<Ping>(_ => { }); // never registered: ignored
    }

    [Fact]
    public void A_bindable_value_is_silent_on_an_equal_write_and_stores_before_it_tells_in_order()
    {
        var property = new BindableProperty<int>(3);
        var heard = new List<string>();
        // Records the argument and the property's current value together; "a 4 4" proves the new
        // value was stored before the handler ran.
        var handle = property.RegisterOnValueChanged(v => heard.Add($"a {v} {property.Value}"));
        property.mOnValueChanged += v => heard.Add($"b {v}"); // the public chain, no handle

        property.Value = 3;
        Assert.Empty(heard);
        property.Value = 4;
        // Takes away handler "a" alone, so writing 5 is heard as "b 5" and nothing else.
        handle.UnRegister();
        property.Value = 5;

        Assert.Equal(["a 4 4", "b 4", "b 5"], heard);
    }

    [Fact]
    public void Destroying_an_object_removes_the_handlers_tied_to_it_and_no_others()
    {
        var app = KitApp.Interface;
        var heard = new List<string>();
        var doomed = new GameObject("Doomed");
        var kept = new GameObject("Kept");
        app.RegisterEvent<Ping>(_ => heard.Add("doomed")).UnRegisterWhenObjectDestroyed(doomed);
        var value = new BindableProperty<int>();
        value.RegisterOnValueChanged(_ => heard.Add("doomed value")).UnRegisterWhenObjectDestroyed(doomed);
        app.RegisterEvent<Ping>(_ => heard.Add("kept")).UnRegisterWhenObjectDestroyed(kept);

        // The frame run afterwards lets the destruction take effect before the event is sent and
        // the value written.
        Object.Destroy(doomed);
        Engine.RunFrame(); // each test has an engine of its own, so a game world and applications of its own
        app.SendEvent<Ping>();
        value.Value = 1;

        Assert.Equal(["kept"], heard);
        Assert.Single(kept.GetComponents<UnRegisterOnDestroyTrigger>());
    }
}
