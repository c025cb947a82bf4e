using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

/// <summary>Checks that what a board at rest shows is what its cells hold.</summary>
public static class BoardAudit
{
    /// <summary>Every piece without a cell, cell without its piece, and piece that cannot be taken hold of.</summary>
    public static List<string> Faults(BoardManager board)
    {
        int[] colours = MGParamManager.instance.m_level.m_order;
        var pieces = board.boardHolder!.FindAllBelow<Item>();
        List<string> faults = [];
        foreach (var (x, y) in BoardManager.Cells.Where(cell => board.GetItem(cell.X, cell.Y) != eItem.ITEM_BLANK))
        {
            var kind = board.GetItem(x, y);
            var centre = BoardManager.Centre(x, y);
            var piece = pieces.Find(shown => shown.Node.Position == centre && shown.GetID() == colours[(int)kind]);
            if (piece is null || piece.GetScale() != 1) faults.Add($"({x}, {y}) does not show its {kind}");
            else pieces.Remove(piece);
            if (BoardManager.IsPanelMovable(board.GetPanel(x, y)) && board.IsBusy(x, y)) faults.Add($"({x}, {y}) stays busy");
        }

        return [.. faults, .. pieces.Select(piece => $"{piece.Node.Name} at {piece.Node.Position} has no cell")];
    }
}
