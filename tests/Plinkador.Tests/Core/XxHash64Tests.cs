using System.IO.Hashing;
using System.Text;

namespace Plinkador.Tests.Core;

/// <summary>
/// The disk caches' keys, folder names and checksums are XXH64 values: a hash package that gave other
/// values would turn every player's cache into misses, so its values are pinned here.
/// </summary>
public sealed class XxHash64Tests
{
    const ulong Prime32 = 2654435761;

    // the reference's sanity buffer: the top byte of a generator multiplied on by the 64-bit prime
    static byte[] SanityBuffer(int length)
    {
        var buffer = new byte[length];
        ulong gen = Prime32;
        for (int i = 0; i < length; i++)
        {
            buffer[i] = (byte)(gen >> 56);
            gen *= 11400714785074694797;
        }
        return buffer;
    }

    // 0, 1, 4, 14 and 222 bytes are the reference's documented sanity values; the other lengths
    // (every tail of 8, 4 and single bytes, the 32-byte stripe boundary, many stripes) come from
    // the reference library itself
    public static TheoryData<int, ulong, ulong> Sanity => new()
    {
        { 0, 0, 0xEF46DB3751D8E999 },
        { 0, Prime32, 0xAC75FDA2929B17EF },
        { 1, 0, 0xE934A84ADB052768 },
        { 1, Prime32, 0x5014607643A9B4C3 },
        { 4, 0, 0x9136A0DCA57457EE },
        { 7, 0, 0x6C83909A9F01ED25 },
        { 14, 0, 0x8282DCC4994E35C8 },
        { 14, Prime32, 0xC3BD6BF63DEB6DF0 },
        { 31, 0, 0x299B39A290E6D783 },
        { 32, 0, 0x18B216492BB44B70 },
        { 32, Prime32, 0xB3F33BDF93ADE409 },
        { 33, 0, 0x55C8DC3E578F5B59 },
        { 63, Prime32, 0x6C911FADB05B6FC2 },
        { 222, 0, 0xB641AE8CB691C174 },
        { 222, Prime32, 0x20CB8AB7AE10C14A },
        { 2367, 0, 0xA82418DDEC0EA581 },
    };

    [Theory]
    [MemberData(nameof(Sanity))]
    public void MatchesTheReferenceOnItsSanityBuffer(int length, ulong seed, ulong expected) =>
        Assert.Equal(expected, XxHash64.HashToUInt64(SanityBuffer(length), (long)seed));

    [Theory]
    [InlineData("a", 0xD24EC4F1A98C6E5B)]
    [InlineData("abc", 0x44BC2CF5AD770999)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 0xCFE1F278FA89835C)]
    public void MatchesTheReferenceOnText(string text, ulong expected) =>
        Assert.Equal(expected, XxHash64.HashToUInt64(Encoding.ASCII.GetBytes(text)));
}
