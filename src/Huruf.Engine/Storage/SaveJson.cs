using System.Text.Json.Serialization;

namespace Huruf.Engine.Storage;

/// <summary>Serialisation code for the save file, made at build time so writing it needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(IReadOnlyDictionary<string, int>))]
internal sealed partial class SaveJson : JsonSerializerContext;
