namespace Framework;

/// <summary>Anything that belongs to one application of the kit.</summary>
public interface IBelongToArchitecture
{
    IArchitecture GetArchitecture();
}

/// <summary>Anything the application hands itself to when it registers or runs it.</summary>
public interface ICanSetArchitecture
{
    void SetArchitecture(IArchitecture architecture);
}

/// <summary>State: may get utilities and send events.</summary>
public interface IModel : IBelongToArchitecture, ICanSetArchitecture, ICanGetUtility, ICanSendEvent
{
    void Init();
}

/// <summary>Logic: may get models, systems and utilities and send events.</summary>
public interface ISystem : IBelongToArchitecture, ICanSetArchitecture, ICanGetModel, ICanGetSystem, ICanGetUtility, ICanSendEvent
{
    void Init();
}

/// <summary>A change of state, run once when sent: may get models, systems and utilities and send events and commands.</summary>
public interface ICommand : IBelongToArchitecture, ICanSetArchitecture, ICanGetModel, ICanGetSystem, ICanGetUtility, ICanSendEvent, ICanSendCommand
{
    void Excute();
}

/// <summary>A helper the application stores and hands out as it is; never initialised.</summary>
public interface IUtility;

/// <summary>A view: may get models and systems, send commands and register for events.</summary>
public interface IController : IBelongToArchitecture, ICanGetModel, ICanGetSystem, ICanSendCommand, ICanRegisterEvent;

/// <summary>Undoes one registration.</summary>
public interface IUnRegister
{
    void UnRegister();
}
