using System.Text.Json;

namespace Galley.Engine.Assets;

// A JSON value as written, with the scope it was written in.
sealed record ValueDef(JsonElement Value, TemplateScope Scope);
