using System.Text.Json.Serialization;
using Huruf.Game.Ads;

namespace Huruf.Game.Settings;

/// <summary>Serialisation code for the content's settings files, made at build time so reading them at start-up needs no reflection.</summary>
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class ContentJson : JsonSerializerContext;
