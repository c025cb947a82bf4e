using System.Globalization;

namespace Quillmere.App;

// The rewarded video that comes before the first check of a visit, when one is ready.
public sealed partial class TitleManager
{
    const string cm_placement = "MiniGame";

    bool m_playWithCommerce;

    static bool IsVideoReady() =>
        zarn_ironSourceAdapter.IsRewardedVideoAvailable() && !zarn_ironSourceAdapter.IsRewardVidelPlacementCapped(cm_placement);

    /// <summary>A video that fails, or cannot start, does not keep the player from the game.</summary>
    IEnumerator<Wait> ShowVideo()
    {
        var state = ParamManager.instance;
        yield return Run(state.SetAdlog());

        // The log call gave up, or another request failed meanwhile: the next step leaves for the stop scene, without a video.
        if (StopsPlay()) yield break;

        zarn_ironSourceAdapter.ClearCustomParameter();
        zarn_ironSourceAdapter.SetCustomParameter("id", state.GetAdlogID().ToString(CultureInfo.InvariantCulture));
        zarn_ironSourceAdapter.ShowRewardedVideo(cm_placement);
        m_playWithCommerce = false;
        yield return Wait.Frame;
        yield return Wait.Until(() => zarn_ironSourceAdapter.IsStateClosed() || zarn_ironSourceAdapter.IsStateFailed());

        ResetButton();
        Run(state.SetAdlogResult());
    }
}
