namespace Varo.Game;

/// <summary>Which serialiser the JSON file store uses.</summary>
public enum JsonType
{
    /// <summary>Public fields of a plain object.</summary>
    FieldJson,

    /// <summary>Public fields and properties, lists and dictionaries.</summary>
    MapperJson,
}
