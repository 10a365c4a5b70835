using System.Buffers.Binary;
using Plinkador.Art;
using Plinkador.Bot;

// The window's own icon, as a PNG and as a Windows .ico holding that PNG.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Plinkador.Icon DIR   (writes DIR/plinkador.png and DIR/plinkador.ico)");
    return 2;
}
var sprite = ArtKit.Find(ArtKit.AppIcon) ?? throw new InvalidOperationException($"the art kit has no {ArtKit.AppIcon}");
var png = PngFile.Encode(sprite.Width, sprite.Height, sprite.Rgba);
Directory.CreateDirectory(args[0]);
File.WriteAllBytes(Path.Combine(args[0], "plinkador.png"), png);

// an icon directory of one entry whose image is the PNG itself (read so since Windows Vista)
var ico = new byte[6 + 16 + png.Length];
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1);          // type: icon
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), 1);          // one image
ico[6] = (byte)(sprite.Width >= 256 ? 0 : sprite.Width);             // 0 stands for 256
ico[7] = (byte)(sprite.Height >= 256 ? 0 : sprite.Height);
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(10), 1);         // colour planes
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(12), 32);        // bits per pixel
BinaryPrimitives.WriteUInt32LittleEndian(ico.AsSpan(14), (uint)png.Length);
BinaryPrimitives.WriteUInt32LittleEndian(ico.AsSpan(18), 22);        // where the image starts
png.CopyTo(ico.AsSpan(22));
File.WriteAllBytes(Path.Combine(args[0], "plinkador.ico"), ico);
Console.WriteLine($"{args[0]}: plinkador.png, plinkador.ico ({sprite.Width} x {sprite.Height})");
return 0;
