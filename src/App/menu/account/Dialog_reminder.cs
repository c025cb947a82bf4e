namespace Quillmere.App;

/// <summary>Asks a new player to keep the login ID and restore password. A tap beside it closes it.</summary>
public sealed class Dialog_reminder : AccountDialog<eDlgRemTask>
{
    const float Height = 820, Top = 420;
    const float Left = -250, IntroductionY = -10, AccountY = -170, AdviceY = -280, CopyY = -680;

    static readonly TextStyle Explanation = new(new(500, 450), Vector2.Zero, TextAlignment.UpperLeft, 25, TextStyle.Ink);

    public void Init()
    {
        Reset();
        BuildFrame(BesideView(Top), Height);
        AddText(new(Left, IntroductionY), Explanation, LanguageTable.Text("00_4"));
        AddAccount(new(Left, AccountY));
        AddText(new(Left, AdviceY), Explanation, LanguageTable.Text("00_4b"));
        AddButtons(CopyY);
    }

    protected override eDlgRemTask TaskOf(eMC button) => eDlgRemTask.COPY;

    protected override IEnumerator<Wait>? ExtraTask() => m_task == eDlgRemTask.COPY ? CopyAccount() : null;
}
