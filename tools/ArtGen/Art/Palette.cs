using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>Four tones of one material: highlight, body, shade and outline.</summary>
public readonly record struct Swatch(Rgba Light, Rgba Mid, Rgba Dark, Rgba Line)
{
    public static Swatch Of(string light, string mid, string dark, string line) =>
        new(Rgba.Hex(light), Rgba.Hex(mid), Rgba.Hex(dark), Rgba.Hex(line));
}

/// <summary>The game's colours. The five bubble colours sit far apart on the hue wheel.</summary>
public static class Palette
{
    /// <summary>Colour 1 to 5 of the plain bubbles: cherry red, sun yellow, leaf green, water blue, grape purple.</summary>
    public static readonly Swatch[] Colours =
    [
        Swatch.Of("#FFA493", "#EF3845", "#A8122B", "#56061A"),
        Swatch.Of("#FFF6A6", "#FFC61C", "#E27A00", "#733600"),
        Swatch.Of("#CDF77E", "#4ECB3B", "#16892B", "#0A4316"),
        Swatch.Of("#A6E8FF", "#2F95F5", "#1347BF", "#0A2162"),
        Swatch.Of("#EEBBFF", "#A74CE8", "#5A1CA6", "#2B0A57"),
    ];

    public static readonly Swatch Stone = Swatch.Of("#C9CCD3", "#8C919C", "#565B66", "#272A31");
    public static readonly Swatch Steel = Swatch.Of("#EAF1F7", "#8F9CAB", "#465261", "#1D242E");
    public static readonly Swatch Ice = Swatch.Of("#F2FDFF", "#9DE6F7", "#3FA9D6", "#17597C");
    public static readonly Swatch Wood = Swatch.Of("#F1C48A", "#C0803F", "#7E4A1E", "#3B1F0A");
    public static readonly Swatch Gold = Swatch.Of("#FFF7C2", "#FFCF3A", "#D98A06", "#6E3B00");
    public static readonly Swatch Leaf = Swatch.Of("#C6F28A", "#5CC845", "#23863A", "#0D4219");
    public static readonly Swatch Fire = Swatch.Of("#FFE27A", "#FF7A1F", "#D3260F", "#5E0A05");
    public static readonly Swatch Night = Swatch.Of("#6B6F9E", "#363A66", "#1B1D3D", "#0B0C1E");
    public static readonly Swatch Violet = Swatch.Of("#C7A6FF", "#6B3FD6", "#34168F", "#170747");
    public static readonly Swatch Skin = Swatch.Of("#FFF0E0", "#FFD4B0", "#E89E76", "#6A3520");
    public static readonly Swatch Rose = Swatch.Of("#FFC4DC", "#FF6FA8", "#D42C6E", "#5E0A2C");

    /// <summary>Bucket / energy accents: lightning, fire, wood, ice (energy kinds 1 to 4).</summary>
    public static readonly Swatch[] Powers =
    [
        Swatch.Of("#FFF8A8", "#FFD83A", "#E8A200", "#6E4300"),
        Fire,
        Leaf,
        Swatch.Of("#E8FBFF", "#7FDBFF", "#2A9BD8", "#0E4C73"),
    ];

    public static readonly Rgba Ink = Rgba.Hex("#2A1A14");
}
