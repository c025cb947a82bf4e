namespace Quillmere.App.GameUI;

/// <summary>One digit of a row of digit sprites.</summary>
public sealed record FontSprite(Node m_rObj, int m_value)
{
    public int GetValue() => m_value;
}
