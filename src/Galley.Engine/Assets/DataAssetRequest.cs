namespace Galley.Engine.Assets;

/// <summary>
/// A designer-data asset asked for by type: the bundle name (null for a built-in resource), the asset's name
/// (a resource's path) and the class asked for, with the JSON text of its file.
/// </summary>
public readonly record struct DataAssetRequest(string? Bundle, string Name, Type Requested, string Json);
