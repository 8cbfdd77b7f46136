namespace Latchkey.Engine.Scenes;

/// <summary>What a method in a method list takes as its one argument.</summary>
public enum MethodParameterKind
{
    None,
    Int,
    Float,
    String,
    Bool,
    SceneObject,
    /// <summary>A content asset such as a sound clip (any <see cref="IAsset"/> type).</summary>
    Asset,
    Other,
}
