using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>The story file's own serializer settings, made once; they read exactly as the save data's do.</summary>
public static class Converter
{
    public static readonly JsonSerializerSettings Settings = GameDataType.Converter.Create();
}
