namespace Plinkador.Platform.Desktop;

/// <summary>
/// What a drawn frame asks of the GPU, counted where the renderer talks to rlgl. rlgl batches quads
/// until the texture changes (a new draw call in the batch) or a shader, blend, scissor or render
/// target change draws the batch out; a full-screen layer is an image that covers the whole canvas.
/// </summary>
static class DrawCounters
{
    const uint NoTexture = uint.MaxValue;
    static uint _bound = NoTexture;

    /// <summary>Draw calls: quads or glyphs on another texture than the ones before them.</summary>
    public static int Draws { get; private set; }
    /// <summary>Batches drawn out before the frame's end by a shader, blend, scissor or render target change.</summary>
    public static int Breaks { get; private set; }
    public static int Quads { get; private set; }
    public static int FullScreenLayers { get; private set; }
    /// <summary>Flat colours set by a clear instead of a covering quad (the letterbox's backing, a plain backdrop).</summary>
    public static int Clears { get; private set; }
    /// <summary>Fields whose bottom layers were copied in from their kept picture instead of drawn.</summary>
    public static int StillCopies { get; private set; }

    public static void Texture(uint id)
    {
        if (id == _bound) return;
        _bound = id;
        Draws++;
    }

    public static void Quad() => Quads++;

    /// <summary>rlgl draws its batch out: the next texture starts a draw call even if it is the last one's.</summary>
    public static void Break()
    {
        Breaks++;
        _bound = NoTexture;
    }

    public static void FullScreen() => FullScreenLayers++;

    public static void Clear() => Clears++;

    public static void StillCopy() => StillCopies++;

    public static void BeginFrame()
    {
        Draws = Breaks = Quads = FullScreenLayers = Clears = StillCopies = 0;
        _bound = NoTexture;
    }
}
