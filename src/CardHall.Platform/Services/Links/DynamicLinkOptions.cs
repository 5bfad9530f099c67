namespace CardHall.Platform.Services.Links;

public sealed class DynamicLinkOptions
{
    /// <summary>The command-line switch that carries a link: "--link URL" or "--link=URL".</summary>
    public string ArgumentName { get; init; } = "--link";

    /// <summary>When set, only links starting with this (the deployment's link domain) are accepted.</summary>
    public string? RequiredPrefix { get; init; }

    public int MaxLength { get; init; } = 2048;
}
