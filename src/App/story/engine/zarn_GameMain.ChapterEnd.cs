namespace Quillmere.App;

public sealed partial class zarn_GameMain
{
    const float EndDialogHeight = 500;
    const float EndDialogTextOffset = -250;
    const int NoCard = -1;
    const int OneKey = -1;

    Dialog_AdvEnd? m_CloseAdvEnd;

    /// <summary>Whether the engine has been told to end because its chapter is over.</summary>
    public bool IsChapterOver { get; private set; }

    void closeDialog(int route, int key, int ruby, int card) => Run(WhileEngineWaits(close_dialog(route, key, ruby, card)));

    /// <param name="route">The route with which the story goes on: after the opening, the one that was chosen.</param>
    IEnumerator<Wait> close_dialog(int route, int key, int ruby, int card)
    {
        var position = PlayPosition.Current;
        Player.NoteEarnedReward(route, key, ruby, card);
        yield return Run(postReadEnd(route));
        if (card >= 0) Attribute(zarn_AdbrixAdapter.FirstTime, "Clear_{0}");

        bool again = false;
        if (position.Route != 0 && position.Chapter != 0)
        {
            m_CloseAdvEnd = m_DialogAdvEnd.Clone();
            m_CloseAdvEnd.Init(EndDialogHeight, EndDialogTextOffset, final: card >= 0);
            yield return Run(m_CloseAdvEnd.ShowStart());
            again = m_CloseAdvEnd.GetResult() == Dialog_AdvEnd.ReadAgain;
            m_CloseAdvEnd.Node.Destroy();
            m_CloseAdvEnd = null;
        }

        if (again)
        {
            Player.ForgetEarnedReward();
            Player.SetReadFlag_Begin(position.Title, position.Route, position.Chapter, OneKey);
            yield return Run(PlayPosition.Uploaded());
            Player.SetClearReward(0, 0, NoCard);
        }
        else
        {
            Player.SetPlayInfo(position.Title, route, position.Chapter);
            Player.SetClearReward(key, ruby, card);
        }

        IsChapterOver = !again;
        Engine.game_SetNextStory(!again);
    }

    /// <summary>Records the chapter's end and, after the opening, the free start of the chosen route.</summary>
    IEnumerator<Wait> postReadEnd(int route)
    {
        var position = PlayPosition.Current;
        Player.SetReadFlag_End(position.Title, position.Route, position.Chapter);
        yield return Run(PlayPosition.Uploaded());
        if (!position.IsOpening) yield break;

        Player.SetReadFlag_Begin(position.Title, route, chapter_id: 1, cost_key: 0);
        yield return Run(PlayPosition.Uploaded());
    }
}
