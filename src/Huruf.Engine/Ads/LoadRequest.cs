namespace Huruf.Engine.Ads;

/// <summary>A request for an ad. The game asks for nothing special, so it carries no targeting.</summary>
public sealed class LoadRequest
{
}
