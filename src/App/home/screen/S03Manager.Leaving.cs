/*
 * Takes home down and loads the scene that m_next names. Leave picks a method for the destination,
 * which hands over to ChangeScene: wait, release home's nodes and textures, load. ReleaseFrame and
 * PushValue run as soon as their method is called, before the wait, because only ChangeScene is an
 * iterator.
 */
namespace Quillmere.App;

// The ways out of home. The header stays up for the shop, the collection and home again.
public sealed partial class S03Manager
{
    const float StopFadeTime = 0.2f;

    void Leave()
    {
        // These scenes load the bundle of the language as it is by then.
        if (m_next is Destination.HomeAgain or Destination.Start or Destination.Story) UIAssetManager.instance.FreeAsset();

        // KeyShop, RubyShop and GoldShop fall to the last arm, their numbers 0 to 2 serving as the
        // shop's page. m_next must not be None here, or -1 would be passed.
        Run(m_next switch
        {
            Destination.Collection => ChangeScene_05(),
            Destination.MiniGame => ChangeScene_06(),
            Destination.HomeAgain => ChangeScene_03(),
            Destination.Start => ChangeScene_01(),
            Destination.Story => ChangeScene_Adv(),
            _ => ChangeScene_04((int)m_next),
        });
    }

    IEnumerator<Wait> ChangeScene_01()
    {
        Ui.ReleaseFrame();
        State.RebootAuth();
        return ChangeScene(Scenes.Start, after: Wait.Frame);
    }

    IEnumerator<Wait> ChangeScene_02()
    {
        Ui.ReleaseFrame();
        return ChangeScene(Scenes.Stop, after: Run(Ui.AllFadeOut(StopFadeTime)));
    }

    IEnumerator<Wait> ChangeScene_03() => ChangeScene(Scenes.Home, after: Wait.Frame);

    IEnumerator<Wait> ChangeScene_04(int page)
    {
        Ui.PushValue(page);
        return ChangeScene(Scenes.Shop, after: Wait.Frame);
    }

    IEnumerator<Wait> ChangeScene_05() => ChangeScene(Scenes.Collection, after: Wait.Frame);

    IEnumerator<Wait> ChangeScene_06()
    {
        Ui.ReleaseFrame();
        return ChangeScene(Scenes.MiniGameTitle, after: Wait.Frame);
    }

    IEnumerator<Wait> ChangeScene_Adv()
    {
        Ui.ReleaseFrame();
        return ChangeScene(Scenes.StoryDownload, after: Wait.Frame);
    }

    IEnumerator<Wait> ChangeScene(string scene, Wait after)
    {
        yield return after;
        // Comes after the wait, so that home's nodes last through a fade.
        Release();
        World.LoadScene(scene);
    }

    void Release()
    {
        UiManager.FreeObjects([m_bg, m_frame, m_icon, m_btnMenu]);
        m_exbanner_tex.ForEach(texture => texture.Dispose());
        foreach (var loader in m_ab_title)
        {
            loader.FreeAsset();
            loader.Node.Destroy();
        }
    }
}
