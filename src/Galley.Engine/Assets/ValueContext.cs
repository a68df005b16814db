using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>Where a value is being read: the file it was written in, the node it sits on and the root its "@/" paths start at.</summary>
readonly record struct ValueContext(TemplateFile File, GameObject Node, GameObject ScopeRoot);
