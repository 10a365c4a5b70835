using System.Globalization;
using Plinkador.Core;

namespace Plinkador.Tests.Text;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("zh-Hans", TextLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", TextLanguage.ChineseSimplified)] // the script beats the region
    [InlineData("zh-CN", TextLanguage.ChineseSimplified)]
    [InlineData("zh_SG.UTF-8", TextLanguage.ChineseSimplified)]
    [InlineData("zh-CHS", TextLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", TextLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", TextLanguage.ChineseTraditional)]
    [InlineData("zh-TW", TextLanguage.ChineseTraditional)]
    [InlineData("zh_HK", TextLanguage.ChineseTraditional)]
    [InlineData("zh-MO", TextLanguage.ChineseTraditional)]
    [InlineData("zh", TextLanguage.English)]      // Chinese without a script
    [InlineData("zh-US", TextLanguage.English)]
    [InlineData("ZH-hant-tw", TextLanguage.ChineseTraditional)]
    public void ChineseByScriptOrRegion(string code, TextLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.ColumnFor(code));

    [Theory]
    [InlineData("ja-JP", TextLanguage.Japanese)]
    [InlineData("ja_JP.UTF-8", TextLanguage.Japanese)]
    [InlineData("ar-EG", TextLanguage.Arabic)]
    [InlineData("pt-BR", TextLanguage.Portuguese)]
    [InlineData("es-419", TextLanguage.Spanish)]
    [InlineData("ko", TextLanguage.Korean)]
    [InlineData("vi-VN", TextLanguage.Vietnamese)]
    [InlineData("th_TH", TextLanguage.Thai)]
    [InlineData("de-CH", TextLanguage.German)]
    [InlineData("fr-CA", TextLanguage.French)]
    [InlineData("it", TextLanguage.Italian)]
    [InlineData("ru-RU", TextLanguage.Russian)]
    [InlineData("en-GB", TextLanguage.English)]
    [InlineData("nl-NL", TextLanguage.English)]
    [InlineData("C.UTF-8", TextLanguage.English)]
    [InlineData("", TextLanguage.English)]
    [InlineData(null, TextLanguage.English)]
    public void OtherLanguages(string? code, TextLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.ColumnFor(code));

    [Fact]
    public void SystemLanguageIsReadOnEveryCallUnlessOverridden()
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            var system = DeviceLanguage.Source(null);
            var forced = DeviceLanguage.Source("ko-KR");
            CultureInfo.CurrentUICulture = new CultureInfo("ja-JP");
            Assert.Equal(TextLanguage.Japanese, system());
            Assert.Equal(TextLanguage.Korean, forced());
            CultureInfo.CurrentUICulture = new CultureInfo("zh-TW");
            Assert.Equal(TextLanguage.ChineseTraditional, system());
            Assert.Equal(TextLanguage.Korean, forced());
        }
        finally { CultureInfo.CurrentUICulture = saved; }
    }

    sealed class FakeDevice : Platform.Device.IDevice
    {
        public string LanguageCode { get; set; } = "th-TH";
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void TheLanguageComesFromTheDeviceServiceGiven()
    {
        var device = new FakeDevice();
        var source = DeviceLanguage.Source(null, device);
        Assert.Equal(TextLanguage.Thai, source());
        device.LanguageCode = "pt_BR.UTF-8";
        Assert.Equal(TextLanguage.Portuguese, source());
        Assert.Equal(TextLanguage.Korean, DeviceLanguage.Source("ko", device)());
    }
}
