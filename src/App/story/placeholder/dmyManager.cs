/*
 * Shows the current play position on a label, waits for a touch, records the chapter as read and
 * loads the home scene. OnBecomeInstance starts sceneStart, which builds the label; OnStep then
 * starts Task_0, which runs the fades, the recording and the scene change in order. They share
 * m_awake, which holds OnStep back until the label is ready.
 */
namespace Quillmere.App;

/// <summary>Stands in for the story scene: shows the play position and, at a tap, records the chapter as read.</summary>
public sealed class dmyManager : Manager<dmyManager>
{
    const float FadeTime = 1;
    const string Format = "TITLE:{0}\nROUTE:{1}\nCHAPTER:{2}\nSTART POINT:{3}";

    static readonly TextStyle Style = new(new(620, 1000), new(-310, 500), TextAlignment.MiddleCenter, 40, Color.White);

    bool m_awake;
    Node? m_label;

    public bool IsSkip() => World.Input.TouchBegan;

    public IEnumerator<Wait> PostPremium(int rubies)
    {
        var (title, route, chapter, _) = PlayPosition.Current;
        ParamManager.instance.SetReadFlag_Premium(title, route, chapter, rubies);
        yield return Run(PlayPosition.Uploaded());
    }

    protected override void OnBecomeInstance() => Run(sceneStart());

    protected override void OnStep()
    {
        // True while sceneStart prepares the label and again once Task_0 has started. The reset at
        // the end of sceneStart lets the next step through.
        if (m_awake) return;
        Run(Task_0());
        m_awake = true;
    }

    IEnumerator<Wait> sceneStart()
    {
        m_awake = true;
        yield return Wait.Frame;

        var (title, route, chapter, top) = PlayPosition.Current;
        m_label = UiManager.textCanvas[0].Clone(Vector3.Zero, World.FindNode(Scenes.CanvasName));
        Style.ApplyTo(m_label, Format.Fill(title, route, chapter, top ? "TOP" : "RESUME"));
        m_awake = false;
    }

    IEnumerator<Wait> Task_0()
    {
        yield return Run(UiManager.instance.AllFadeIn(FadeTime));
        yield return Wait.Frame;
        yield return Wait.Until(IsSkip);
        yield return Run(UiManager.instance.AllFadeOut(FadeTime));
        yield return Run(PostReadEnd());
        Run(ChangeScene_03());
    }

    IEnumerator<Wait> PostReadEnd()
    {
        // Held across the upload, so the IsOpening test asks about the position that was just
        // recorded.
        var position = PlayPosition.Current;
        ParamManager.instance.SetReadFlag_End(position.Title, position.Route, position.Chapter);
        yield return Run(PlayPosition.Uploaded());
        if (position.IsOpening) yield return Run(PostReadStart(1));
    }

    IEnumerator<Wait> PostReadStart(int route)
    {
        LogController.Log($"PostReadStart({route})");
        var position = PlayPosition.Current;
        // Marks the following chapter as begun, on the route passed in: after an opening at
        // chapter 0, that is chapter 1 of route 1.
        ParamManager.instance.SetReadFlag_Begin(position.Title, route, position.Chapter + 1, 0);
        yield return Run(PlayPosition.Uploaded());
    }

    IEnumerator<Wait> ChangeScene_03()
    {
        yield return Wait.Frame;
        Release();
        World.LoadScene(Scenes.Home);
    }

    void Release() => m_label?.Destroy();
}
