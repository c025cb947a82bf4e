using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// Starting the projectiles, and choosing the cells that letters and collectors go for.
public sealed partial class BoardManager
{
    const float BombStepTime = 0.05f;
    const float CollectStepTime = 0.1f;
    const float CollectorSpin = 720;

    // A letter's flight, in multiples of animationTime.
    const float ShortestFlight = 1.5f;
    const float LongestFlight = 3;

    // How strongly a letter prefers a piece that a goal wants, and a panel that a goal wants opened.
    const int WantedPieceWeight = 8;
    const int WantedPanelWeight = 5;
    const int TargetDraws = 119;

    const int CollectOrderExchanges = 200;
    const int FewestTurned = 5;
    const int MostTurned = 9;
    const int TurnTries = 24;

    /// <summary>False while a projectile is headed for the cell.</summary>
    public bool TargetCollisionCheck(int x, int y)
    {
        foreach (var projectile in m_runningGimmick)
        {
            if (projectile.m_x2 == x && projectile.m_y2 == y) return false;
        }

        return true;
    }

    public void sys_CreateGimmick_Hline(int x, int y)
    {
        if (!InArea(x, y)) return;
        LaunchLine(x, y, -1, y, degrees: 90);
        LaunchLine(x, y, panel_width, y, degrees: -90);
        PlaySound(eSfx.STAR);
    }

    public void sys_CreateGimmick_Vline(int x, int y)
    {
        if (!InArea(x, y)) return;
        LaunchLine(x, y, x, -1, degrees: 0);
        LaunchLine(x, y, x, panel_height, degrees: 180);
        PlaySound(eSfx.STAR);
    }

    public void sys_CreateGimmick_Bomb(int x, int y, int range)
    {
        if (!InArea(x, y)) return;
        var blast = AddProjectile<GimmickBomb>(EffectTiles.Bomb, x, y, x, y);
        float size = (float)range / BombRange;
        blast.Node.LocalScale = new Vector3(size, size, 1);
        blast.Node.Get<FrameAnimation>().Speed = 1 / size;
        blast.Kick(range, BombStepTime);
        sys_CreateParticle(ScrapBurst, GetPosX(x), GetPosY(y));
        sys_CreateParticle(StreamerBurst, GetPosX(x), GetPosY(y));
        PlaySound(eSfx.CRACKER);
    }

    /// <summary>Sends off a letter, which fires the special that it carries, if any, where it lands.</summary>
    public void sys_CreateGimmick_Letter(int x, int y, eItem delayed)
    {
        if (!SearchFlyTarget(x, y, out int toX, out int toY)) return;

        var letter = AddProjectile<GimmickLetter>(EffectTiles.Letter, x, y, toX, toY);
        letter.SetFromTo(GetPosX(x), GetPosY(y), GetPosX(toX), GetPosY(toY));

        // These are world units, not cells: every flight bends towards the middle of the screen.
        var bend = new Vector3(World.DecorRandom.Next(panel_width), World.DecorRandom.Next(panel_height), 0);
        letter.Kick(bend, animationTime * World.Random.Between(ShortestFlight, LongestFlight), delayed);
        PlaySound(eSfx.LETTER);
    }

    /// <summary>
    /// Starts a collector: it gathers all pieces of a plain partner's kind, or turns some into a special partner's.
    /// </summary>
    public void sys_CreateGimmick_Vanish(int x, int y, int x2, int y2, eItem pair_item)
    {
        if (!InArea(x, y)) return;

        var target = pair_item == ITEM_BLANK ? SearchRandomVanishTarget(x, y) : pair_item;
        var cells = IsItemGimmick(target) ? PickPiecesToTurn(target) : ListPiecesToCollect(target);
        var collector = AddProjectile<GimmickVanish>(EffectTiles.Collector, x, y, x2, y2);
        foreach (var part in collector.Node.FindAllBelow<SpriteRotate>())
        {
            part.Init(part.Node);
            part.SetLoopAnimation(eRotation.Z, CollectorSpin, 1);
        }

        collector.Kick(cells, target, CollectStepTime);
        HoldFreeze();
        PlaySound(eSfx.ROULETTE);
    }

    /// <summary>Chooses where a letter goes: to a cover if there is one, else to what the goals want, else anywhere.</summary>
    public bool SearchFlyTarget(int sx, int sy, out int dx, out int dy)
    {
        var target = DrawEnabled(Untargeted((x, y) => IsPanelStoped(GetPanel(x, y)))) ?? DrawEnabled(UncoveredTargets());
        (dx, dy) = (target?.m_x ?? sx, target?.m_y ?? sy);
        return target is not null;
    }

    /// <summary>The kind that a collector without a partner gathers: that of a neighbour, or the first kind.</summary>
    public eItem SearchRandomVanishTarget(int sx, int sy)
    {
        var neighbours = MatchBits.Runs.Select(side => GetItem(sx + side.X, sy + side.Y));
        return World.Random.OneOf([ITEM_TYPE_1, .. neighbours.Where(IsItemNormal)]);
    }

    T AddProjectile<T>(int tile, int x, int y, int toX, int toY) where T : GimmickCore
    {
        var projectile = gimmickObjects[tile].Clone(Centre(x, y), boardHolder).Get<T>();
        projectile.SetPos(x, y, toX, toY);
        m_runningGimmick.Add(projectile);
        return projectile;
    }

    void LaunchLine(int x, int y, int toX, int toY, float degrees)
    {
        var line = AddProjectile<GimmickLine>(EffectTiles.Line, x, y, toX, toY);
        line.SetFromTo(GetPosX(x), GetPosY(y), GetPosX(toX), GetPosY(toY));
        line.SetAngle(degrees);
        line.Kick(gimmickSpeed1);
    }

    List<strPoint> Untargeted(Func<int, int, bool> test) => PointsWhere((x, y) => test(x, y) && TargetCollisionCheck(x, y));

    /// <summary>The candidates of a letter that has no cover to go to, each as often as it is preferred.</summary>
    List<strPoint> UncoveredTargets()
    {
        bool IsUnopened(strPoint cell) => GetPanel(cell.m_x, cell.m_y) == ePanel.PANEL_NORMAL;
        int Weight(strPoint cell) =>
            IsItemNormal(cell.m_item) && GetLeftItem(cell.m_item) > 0 ? WantedPieceWeight
            : IsUnopened(cell) && GetLeftItem(ITEM_BLANK) > 0 ? WantedPanelWeight
            : 0;

        var cells = Untargeted((x, y) => IsPanelExist(x, y) && !IsItemGimmick(GetItem(x, y)));
        List<strPoint> wanted = [.. cells.SelectMany(cell => Enumerable.Repeat(cell, Weight(cell)))];
        if (wanted.Count > 0) return wanted;
        return cells.Exists(IsUnopened) ? cells.FindAll(IsUnopened) : cells.FindAll(cell => IsItemNormal(cell.m_item));
    }

    strPoint? DrawEnabled(List<strPoint> candidates)
    {
        for (int i = 0; i < TargetDraws && candidates.Count > 0; i++)
        {
            var candidate = World.Random.OneOf(candidates);
            if (Cell(candidate.m_x, candidate.m_y).IsEnable()) return candidate;
        }

        return null;
    }

    List<strPoint> ListPiecesToCollect(eItem kind)
    {
        var pieces = PointsWhere((x, y) => GetItem(x, y) == kind && Cell(x, y).IsEnable());
        for (int i = 0; i < CollectOrderExchanges && pieces.Count > 0; i++)
        {
            int a = GetRandom(0, pieces.Count), b = GetRandom(0, pieces.Count);
            (pieces[a], pieces[b]) = (pieces[b], pieces[a]);
        }

        return pieces;
    }

    List<strPoint> PickPiecesToTurn(eItem special)
    {
        List<strPoint> picked = [];
        bool Suits(int x, int y) =>
            HoldsOpenPlainPiece(x, y) && Cell(x, y).IsEnable() && !picked.Exists(point => point.IsAt(x, y));

        for (int picks = GetRandom(FewestTurned, MostTurned + 1); picks > 0; picks--)
        {
            if (DrawCell(TurnTries, Suits) is var (x, y)) picked.Add(new strPoint(x, y, special));
        }

        return picked;
    }
}
