using Framework;
using Galley.Engine.Core;

namespace GalleyTestTool;

/// <summary>A view of the test tool: it talks to the tool's application, building it on first use.</summary>
public abstract class ViewController : Behaviour, IController
{
    public virtual IArchitecture GetArchitecture() => GalleyToolApp.Interface;
}
