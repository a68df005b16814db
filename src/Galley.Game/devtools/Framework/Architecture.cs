namespace Framework;

/// <summary>What views and parts of an application reach: lookups, commands and typed events.</summary>
public interface IArchitecture
{
    void RegisterSystem<T>(T system) where T : ISystem;

    void RegisterModel<T>(T model) where T : IModel;

    void RegisterUtility<T>(T utility) where T : IUtility;

    T? GetSystem<T>() where T : class, ISystem;

    T? GetModel<T>() where T : class, IModel;

    T? GetUtility<T>() where T : class, IUtility;

    void SendCommand<T>() where T : ICommand, new();

    void SendCommand<T>(T command) where T : ICommand;

    void SendEvent<T>() where T : new();

    void SendEvent<T>(T e);

    IUnRegister RegisterEvent<T>(Action<T> onEvent);

    void UnRegisterEvent<T>(Action<T> onEvent);
}

/// <summary>
/// One application: built on first use, once per application type, and kept for the life of the game. Its
/// <see cref="Init"/> registers models and systems; they are all stored before any is initialised, then every
/// model is initialised in registration order, then every system, so each may look up any other while it
/// initialises. Anything registered later is initialised at once. Main thread only.
/// </summary>
public abstract class Architecture<T> : IArchitecture where T : Architecture<T>, new()
{
    bool mInited;
    readonly List<ISystem> mSystems = new();
    readonly List<IModel> mModels = new();
    readonly IOCContainer mContainer = new();
    readonly ITypeEventSystem mTypeEventSystem = new TypeEventSystem();

    static readonly Galley.Game.PerWorld<Action<T>> s_onRegisterPatch = new(_ => { });

    /// <summary>Runs with the new instance after its own registrations and before any initialisation.</summary>
    public static Action<T> OnRegisterPatch
    {
        get => s_onRegisterPatch.Value;
        set => s_onRegisterPatch.Value = value;
    }

    // One per game world: each runtime is its own game.
    static readonly Galley.Game.PerWorld<T?> s_architecture = new((T?)null);

    static T? mArchitecture
    {
        get => s_architecture.Value;
        set => s_architecture.Value = value;
    }

    /// <summary>The one instance, built on first use.</summary>
    public static IArchitecture Interface
    {
        get
        {
            MakeSureArchitecture();
            return mArchitecture!;
        }
    }

    public static void MakeSureArchitecture()
    {
        if (mArchitecture is not null) return;
        var architecture = new T();
        mArchitecture = architecture;
        architecture.Init();
        OnRegisterPatch(architecture);
        foreach (var model in architecture.mModels) model.Init();
        architecture.mModels.Clear();
        foreach (var system in architecture.mSystems) system.Init();
        architecture.mSystems.Clear();
        architecture.mInited = true;
    }

    /// <summary>Stores an instance in the application's container under TInstance, building the application first.</summary>
    public static void Register<TInstance>(TInstance instance) where TInstance : notnull
    {
        MakeSureArchitecture();
        mArchitecture!.mContainer.Register(instance);
    }

    protected abstract void Init();

    public virtual void RegisterSystem<TSystem>(TSystem system) where TSystem : ISystem
    {
        system.SetArchitecture(this);
        mContainer.Register(system);
        if (mInited) system.Init();
        else mSystems.Add(system);
    }

    public virtual void RegisterModel<TModel>(TModel model) where TModel : IModel
    {
        model.SetArchitecture(this);
        mContainer.Register(model);
        if (mInited) model.Init();
        else mModels.Add(model);
    }

    public virtual void RegisterUtility<TUtility>(TUtility utility) where TUtility : IUtility => mContainer.Register(utility);

    public virtual TSystem? GetSystem<TSystem>() where TSystem : class, ISystem => mContainer.Get<TSystem>();

    public virtual TModel? GetModel<TModel>() where TModel : class, IModel => mContainer.Get<TModel>();

    public virtual TUtility? GetUtility<TUtility>() where TUtility : class, IUtility => mContainer.Get<TUtility>();

    public virtual void SendCommand<TCommand>() where TCommand : ICommand, new() => SendCommand(new TCommand());

    public virtual void SendCommand<TCommand>(TCommand command) where TCommand : ICommand
    {
        command.SetArchitecture(this);
        command.Excute();
    }

    public virtual void SendEvent<TEvent>() where TEvent : new() => mTypeEventSystem.Send<TEvent>();

    public virtual void SendEvent<TEvent>(TEvent e) => mTypeEventSystem.Send(e);

    public virtual IUnRegister RegisterEvent<TEvent>(Action<TEvent> onEvent) => mTypeEventSystem.Register(onEvent);

    public virtual void UnRegisterEvent<TEvent>(Action<TEvent> onEvent) => mTypeEventSystem.UnRegister(onEvent);
}
