/*
 * Creates the managers one by one and skips those already alive, so entering the scene again keeps
 * the ones that survived. The order of the calls in CreateManagers counts, not that of the
 * template fields.
 */
namespace Quillmere.App;

/// <summary>The start scene's loader. Its list is the start-up order of the app.</summary>
public sealed class App1stLoader : SceneLoader
{
    public Template uiManager = Template.Of<UiManager>();
    public Template soundManager = SoundManager.Template;
    public Template paramManager = Template.Of<ParamManager>();
    public Template paramManager2 = Template.Of<MGParamManager>();
    public Template assetManager = Template.Of<UIAssetManager>();
    public Template assetManager2 = Template.Of<MGAssetManager>();
    public Template fcmManager = Template.Of<FCMManager>();
    public Template purchaseManager = Template.Of<PurchaseManager>();
    public Template s01Manager = S01Manager.Template;

    protected override void CreateManagers()
    {
        // Create returns false for a UiManager that already lives, so Setup runs only on a new
        // one. Reading instance straight away relies on the clone having registered itself during
        // Create.
        if (Create<UiManager>(uiManager)) UiManager.instance.Setup();
        Create<UIAssetManager>(assetManager);
        Create<MGAssetManager>(assetManager2);
        Create<SoundManager>(soundManager);
        Create<ParamManager>(paramManager);
        Create<MGParamManager>(paramManager2);
        Create<PurchaseManager>(purchaseManager);
        Create<FCMManager>(fcmManager);
        Create<S01Manager>(s01Manager);
    }
}
