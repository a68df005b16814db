namespace Galley.Engine.Assets;

// A value that does not fit its field; the loader adds the file, node and field.
sealed class ValueProblem(string message) : Exception(message);
