namespace Framework;

/// <summary>A model: its <see cref="OnInit"/> runs once when the application initialises it.</summary>
public abstract class AbstractModel : IModel
{
    IArchitecture mArchitecture = null!;

    public virtual void Init() => OnInit();

    public virtual IArchitecture GetArchitecture() => mArchitecture;

    public virtual void SetArchitecture(IArchitecture architecture) => mArchitecture = architecture;

    protected abstract void OnInit();
}

/// <summary>A system: its <see cref="OnInit"/> runs once when the application initialises it, after every model's.</summary>
public abstract class AbstractSystem : ISystem
{
    IArchitecture mArchitecture = null!;

    public virtual void Init() => OnInit();

    public virtual IArchitecture GetArchitecture() => mArchitecture;

    public virtual void SetArchitecture(IArchitecture architecture) => mArchitecture = architecture;

    protected abstract void OnInit();
}

/// <summary>A command: <see cref="OnExcute"/> runs at once when it is sent.</summary>
public abstract class AbstractCommand : ICommand
{
    IArchitecture mArchitecture = null!;

    public virtual void Excute() => OnExcute();

    public virtual IArchitecture GetArchitecture() => mArchitecture;

    public virtual void SetArchitecture(IArchitecture architecture) => mArchitecture = architecture;

    protected abstract void OnExcute();
}
