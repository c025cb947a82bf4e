using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// Projectiles never touch the board. They report cells, and this is what the board makes of their reports.
public sealed partial class BoardManager
{
    void ReadProjectiles()
    {
        // A hit can fire a special, whose projectiles join the list and are read in this same pass.
        for (int i = 0; i < m_runningGimmick.Count; i++)
        {
            var projectile = m_runningGimmick[i];
            if (projectile.IsKicked())
            {
                ReadReport(projectile);
            }
            else if (projectile.IsAlive())
            {
                var position = projectile.GetPosition();
                sys_CreateParticle(projectile.m_gimmick == ITEM_VANISH ? SingleScrap : Sparkle, position.X, position.Y);
            }
            else
            {
                projectile.Kill();
                m_runningGimmick.RemoveAt(i--);
            }
        }
    }

    void ReadReport(GimmickCore projectile)
    {
        projectile.Off();
        foreach (var point in projectile.GetKickPosList().Where(point => InArea(point.m_x, point.m_y)))
        {
            if (projectile.IsErasable()) Strike(projectile, point.m_x, point.m_y);
            else if (IsItemGimmick(projectile.GetTarget())) TurnIntoSpecial(point.m_x, point.m_y, projectile.GetTarget());
            else MarkForCollection(projectile, point.m_x, point.m_y);
        }

        if (!projectile.IsErasable()) return;
        projectile.ToDeath();
        if (projectile.m_gimmick == ITEM_VANISH) EndCollection(projectile);
    }

    void Strike(GimmickCore projectile, int x, int y)
    {
        var cell = Cell(x, y);
        if (projectile.m_gimmick == ITEM_VANISH) cell.m_busy = false;
        if (projectile.GetEffect() && IsItemGimmick(projectile.GetTarget())) Deliver(x, y, projectile.GetTarget());

        if (cell.m_item == ITEM_BLANK) erase_UnlockPanel(x, y);
        else EraseOne(x, y);
    }

    /// <summary>A carried special replaces the piece that it lands on. Where it cannot, it fires without a cell.</summary>
    void Deliver(int x, int y, eItem special)
    {
        var cell = Cell(x, y);
        if (IsBusy(x, y) || cell.IsReserved)
        {
            sys_InvokeGimmick(x, y, x, y, special, ITEM_BLANK, animationTime);
            return;
        }

        DecItem(cell.m_item);
        ReplacePiece(x, y, special);
        cell.m_moved = true;
    }

    void TurnIntoSpecial(int x, int y, eItem special)
    {
        // Every report repeats the earlier cells, and by now a line may have emptied any of them.
        // A reserved piece is the partner of another collector, and only being collected frees its cell.
        if (!IsItemNormal(GetItem(x, y)) || Cell(x, y).IsReserved) return;

        var kind = special is ITEM_HLINE or ITEM_VLINE ? usr_GetLineGimmick() : special;
        PopGimmick(ReplacePiece(x, y, kind), 0, 0);
        PlaySound(eSfx.GIM_POP);
    }

    void MarkForCollection(GimmickCore collector, int x, int y)
    {
        var cell = Cell(x, y);
        if (cell.m_item == ITEM_BLANK || !cell.IsEnable()) return;
        if (collector.m_work.Exists(mark => mark.m_x == x && mark.m_y == y)) return;

        cell.m_busy = true;
        collector.m_work.Add(new strEffectWork(sys_CreateEffect(TargetEffect, x, y), x, y));
        PlaySound(eSfx.GIM_POP);
    }

    void EndCollection(GimmickCore collector)
    {
        erase_HitPanel(collector.m_x1, collector.m_y1, animationTime);
        erase_HitPanel(collector.m_x2, collector.m_y2, animationTime);
        collector.m_work.ForEach(mark => mark.m_obj?.Destroy());
        collector.m_work.Clear();
        ReleaseFreeze();
    }
}
