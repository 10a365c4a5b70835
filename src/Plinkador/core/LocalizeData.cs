namespace Plinkador.Core;

/// <summary>
/// One row of the text table: a lookup key and one text per language. The member names are
/// the resource's member names, so the table file and this class must agree letter for letter.
/// </summary>
public sealed class LocalizeData
{
    public string key = "";
    public string English = "";
    public string ChineseSimplified = "";
    public string ChineseTraditional = "";
    public string Japanese = "";
    public string French = "";
    public string German = "";
    public string Italian = "";
    public string Korean = "";
    public string Portuguese = "";
    public string Russian = "";
    public string Spanish = "";
    public string Arabic = "";
    public string Thai = "";
    public string Vietnamese = "";

    /// <summary>The cell of one language column; a null cell in the file reads as empty.</summary>
    public string Text(TextLanguage language) => (language switch
    {
        TextLanguage.English => English,
        TextLanguage.ChineseSimplified => ChineseSimplified,
        TextLanguage.ChineseTraditional => ChineseTraditional,
        TextLanguage.Japanese => Japanese,
        TextLanguage.French => French,
        TextLanguage.German => German,
        TextLanguage.Italian => Italian,
        TextLanguage.Korean => Korean,
        TextLanguage.Portuguese => Portuguese,
        TextLanguage.Russian => Russian,
        TextLanguage.Spanish => Spanish,
        TextLanguage.Arabic => Arabic,
        TextLanguage.Thai => Thai,
        TextLanguage.Vietnamese => Vietnamese,
        _ => "",
    }) ?? "";
}

/// <summary>The parsed table: the rows in file order.</summary>
public sealed class LocalizeDataList
{
    public List<LocalizeData> list = new();
}

/// <summary>The fourteen language columns of the text table.</summary>
public enum TextLanguage
{
    English,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    French,
    German,
    Italian,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Arabic,
    Thai,
    Vietnamese,
}
