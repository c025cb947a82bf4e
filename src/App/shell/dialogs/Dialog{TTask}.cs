using System.Runtime.CompilerServices;

namespace Quillmere.App;

/// <summary>A dialog that waits for a touch, and says what it is doing by a task.</summary>
/// <typeparam name="TTask">Its tasks: the first is the initial one, the second the selection, and CLOSE ends it.</typeparam>
public abstract class Dialog<TTask> : Dialog where TTask : struct, Enum
{
    /// <summary>What <see cref="SelectButton"/> returns while the selection goes on.</summary>
    protected const int NoSelection = -1;

    const int SelectionTask = 1;

    protected TTask m_task;

    public override bool IsSelecting => m_busy && Unsafe.BitCast<TTask, int>(m_task) == SelectionTask;

    protected virtual TTask ClosingTask => Enum.Parse<TTask>("CLOSE");

    /// <summary>What <see cref="SelectButton"/> returns for a tap beside the dialog.</summary>
    protected virtual int OutsideSelection => 2;

    /// <summary>The seconds for which a press effect is left to be seen.</summary>
    protected virtual float PressPause => 0.3f;

    /// <summary>Any task but the selection, set while the dialog waits for a touch, ends that wait.</summary>
    public void SetTask(TTask task) => m_task = task;

    public TTask GetTask() => m_task;

    public override IEnumerator<Wait> ShowStart()
    {
        m_task = default;
        return base.ShowStart();
    }

    protected override void Reset()
    {
        base.Reset();
        m_task = default;
    }

    protected override IEnumerator<Wait> Converse()
    {
        ResumeSelection();
        while (IsSelecting)
        {
            if (PausesAfter(SelectButton())) yield return Wait.Seconds(PressPause);
            yield return Wait.Frame;
            while (!IsSelecting && ExtraTask() is { } extra) yield return Run(extra);
        }
    }

    /// <summary>Acts on a touch that has just come down: on a button, on the frame, which ignores it, or outside.</summary>
    protected virtual int SelectButton()
    {
        if (World.Input.FirstTouch is not { Phase: TouchPhase.Began } touch) return NoSelection;
        var hits = World.Input.HitsUnder(touch);
        return SelectAmong(hits) ?? (m_obj.Any(hits.Include) ? NoSelection : SelectOutside());
    }

    /// <summary>Acts on the dialog's own buttons; by default there is only the close button.</summary>
    /// <returns>The selection; null when no button was hit.</returns>
    protected virtual int? SelectAmong(List<HitBox> hits)
    {
        if (!hits.Include(m_donebtn)) return null;
        PressCloseButton();
        Close(eSfx.OK);
        return 0;
    }

    protected virtual int SelectOutside()
    {
        Close(eSfx.CANCEL);
        return OutsideSelection;
    }

    protected virtual bool PausesAfter(int selection) => selection != NoSelection && selection != OutsideSelection;

    /// <summary>The routine for the current task, which must end by setting another; null to slide out.</summary>
    protected virtual IEnumerator<Wait>? ExtraTask() => null;

    protected void ResumeSelection() => m_task = Unsafe.BitCast<int, TTask>(SelectionTask);

    protected void Close(eSfx sound)
    {
        m_task = ClosingTask;
        PlaySfx(sound);
    }
}
