namespace Galley.Engine.Input;

/// <summary>The common base of every interface the event system delivers to; a component implements the ones it cares about.</summary>
public interface IEventSystemHandler { }
