namespace Latchkey.Engine.Scenes;

/// <summary>What a method in a method list takes as its one argument.</summary>
public enum MethodParameterKind
{
    /// <summary>No argument.</summary>
    None,
    /// <summary>An integer.</summary>
    Int,
    /// <summary>A number.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
    /// <summary>A boolean.</summary>
    Bool,
    /// <summary>A scene object.</summary>
    SceneObject,
    /// <summary>A content asset such as a sound clip (any <see cref="IAsset"/> type).</summary>
    Asset,
    /// <summary>A type a method list cannot store.</summary>
    Other,
}
