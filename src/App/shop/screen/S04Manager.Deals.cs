namespace Quillmere.App;

// What a tap on a cell starts. The shop takes no touches until it has ended.
public sealed partial class S04Manager
{
    const int CopyOrder = 120, CopyY = 440;
    const float FlightTime = 0.5f, QuestionHeight = 800, QuestionTop = -400;

    static readonly Template<Popup_YesNo> m_dlgYesNo = Platform.Template.Of<Popup_YesNo>();

    bool m_buying;

    /// <summary>Buys a pack, and says so if that did not work.</summary>
    IEnumerator<Wait> s04Task_3(shopItem cell)
    {
        m_buying = true;
        yield return Wait.Frame;
        yield return Run(PurchaseFlow.Buy(m_salegoods[cell.m_index].product_id, Node.Get<Dialog_notification>()));
        (m_hititem, m_buying) = (null, false);
    }

    /// <summary>Flies a copy of the cell onto the question, and exchanges on a yes.</summary>
    IEnumerator<Wait> s04Task_1(shopItem it)
    {
        var copy = DuplicateItem(it);
        PriorityItem(copy, SortingLayers.Dialog, CopyOrder);
        var (flight, destination) = (copy.Root.PositionTween(), CameraControll.At(Middle, CopyY));
        flight.Ease(ePosition.X, destination.X, FlightTime, EASING_CUBIC, CALC_INOUT);
        flight.Ease(ePosition.Y, destination.Y, FlightTime, EASING_CUBIC, CALC_INOUT);

        var question = m_dlgYesNo.Clone();
        question.Init("03_5", QuestionHeight, QuestionTop);
        yield return Wait.Frame;
        Run(question.ShowStart());
        yield return Wait.Until(question.IsFinish);
        FadeItem(copy, 0, FlightTime / 2);
        yield return Wait.Until(question.IsDone);
        question.Node.Destroy();
        ReleaseItem(copy);

        if (question.IsOK())
        {
            var (rubies, golds) = it.m_by != 0 ? (it.m_value, 0) : (0, it.m_value);
            yield return Run(it.m_index == shopItem.NoRow ? ExchangeCard(it, rubies, golds) : ExchangeItem(it, rubies, golds));
            CheckSoldout();
        }

        m_hititem = null;
    }

    IEnumerator<Wait> ExchangeCard(shopItem it, int rubies, int golds)
    {
        yield return Run(State.GetCollection(it.m_item_id, it.m_title, it.m_card, -rubies, -golds));

        // A request that has used up its attempts leaves the record unsafe.
        if (!State.IsUserDataSafe()) yield break;
        State.AddCollectionNewFlag(it.m_title, it.m_card);
        CardCells.Remove(it);
        ReleaseItem(it);
    }

    IEnumerator<Wait> ExchangeItem(shopItem it, int rubies, int golds)
    {
        var row = m_salegoods[it.m_index];
        var (keysGiven, rubiesGiven) = row.item != 0 ? (0, row.num) : (row.num, 0);
        return State.ItemExchange(row.item_id, keysGiven, rubiesGiven - rubies, -golds);
    }
}
