namespace Quillmere.App;

/// <summary>The languages that the server allows: bit n stands for the language numbered n.</summary>
public sealed class serverLang
{
    public string result = "";
    public int bits;
}
