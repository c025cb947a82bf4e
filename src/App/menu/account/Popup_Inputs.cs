/*
 * Shows a field for the ID and one for the password, and keeps the texts in m_entered for the
 * owner to read after closing. Each field writes its own slot when its editing ends, so GetResult
 * gives finished edits. A selection in SelectAmong sets m_enterOK, while a tap outside clears both
 * slots and the flag. The owner calls Init, runs the dialog, checks IsEntered and then reads
 * GetResult by eBox index.
 */
namespace Quillmere.App;

/// <summary>Takes the login ID and restore password of an account from another device.</summary>
public sealed class Popup_Inputs : Dialog<eDlgInputTask>
{
    const float Height = 570;
    const string AcceptedSigns = "!#$+-.@^_`~";

    static readonly Vector2 m_noteOffset = new(0, -40);
    static readonly Vector2 LabelOffset = new(-250, -240), FieldOffset = new(60, -298);
    /// <summary>
    /// Each row adds its value to both the caption's and the field's offset: the ID caption lies at
    /// y = -240 - 10 = -250, the password caption at -350.
    /// </summary>
    static readonly int[] m_inputOfs = [-10, -110];
    static readonly string[] title_label = ["UI_02_5_id", "UI_02_5_pasword"];
    static readonly TextStyle NoteStyle = new(new(500, 370), new(-250, 0), TextAlignment.UpperLeft, 26, TextStyle.Ink);
    /// <summary>
    /// The text starts 292 left of the pivot and the picture 310 left of it, so 18 stays free at
    /// each end: 500 - 464 = 36.
    /// </summary>
    static readonly TextStyle FieldStyle = new(new(464, 52), new(-292, 16), TextAlignment.MiddleLeft, 26, TextStyle.Ink);
    static readonly Color HintColor = Color.FromArgb(0xFF6F647A);
    static readonly Template<TextField> inputTemplate = new("InputField", BuildField);

    readonly string[] m_entered = ["", ""];
    TextField[] m_input = [];
    bool m_enterOK;

    /// <summary>
    /// ID and PS are also the row numbers, so they index m_entered, m_input and the arrays given to
    /// Init.
    /// </summary>
    public enum eBox { ID, PS, MAX }

    protected override Slide Slide => Slide.FromBelowPlain;

    protected override float RestOffset => Height * 0.5f + 300;

    /// <param name="placeholder">The hint that each field shows while it is empty.</param>
    /// <param name="limitLen">The most characters that each field takes.</param>
    public void Init(string[] placeholder, int[] limitLen)
    {
        Reset();
        ForgetEntry();
        BuildPopup(Height);
        AddCloseButton(PopupOrder.Button, faces: MenuTiles.Done);
        AddText(m_noteOffset, NoteStyle, LanguageTable.Text("02_5"), PopupOrder.Label);
        // There must be a limit for each hint, and no more hints than the two rows that m_inputOfs
        // and m_entered hold.
        m_input = [.. placeholder.Select((hint, row) => AddRow(row, hint, limitLen[row]))];
    }

    public bool IsEntered() => m_enterOK;

    /// <param name="idx">An <see cref="eBox"/>.</param>
    public string GetResult(int idx) => m_entered[idx];

    protected override IEnumerator<Wait> Converse()
    {
        // This method is no iterator, so the ID field is activated as soon as it is called, before
        // the first step of the base's conversation.
        m_input[(int)eBox.ID].Activate();
        return base.Converse();
    }

    protected override int? SelectAmong(List<HitBox> hits)
    {
        int? selection = base.SelectAmong(hits);
        m_enterOK = selection is not null;
        return selection;
    }

    protected override int SelectOutside()
    {
        ForgetEntry();
        return base.SelectOutside();
    }

    protected override bool PausesAfter(int selection) => selection != NoSelection;

    /// <summary>
    /// Lets ASCII letters, digits and the listed signs through unchanged; another character, such
    /// as a space, becomes '\0'.
    /// </summary>
    static char Validate(char typed) => char.IsAsciiLetterOrDigit(typed) || AcceptedSigns.Contains(typed) ? typed : '\0';

    static void BuildField(Node node)
    {
        // The pivot lines the field up with its caption, which starts further left.
        var well = node.World.BuiltIn.Sprite("menu/field");
        // With FieldOffset's x of 60, the left edge lands at 60 - 310 = -250, which is the
        // caption's x.
        node.Add(new Picture { Sprite = well, Size = new(500, 52), Pivot = new(310f / 500, 36f / 52) });
        var hint = AddLine(FieldStyle with { Color = HintColor });
        node.Add(new TextField { Display = AddLine(FieldStyle), Placeholder = hint, Validate = Validate });

        Label AddLine(TextStyle style)
        {
            var line = style.ApplyTo(UiManager.textCanvas[0].Clone(node.Position, node), "");
            line.BestFit = false;
            return line;
        }
    }

    TextField AddRow(int row, string hint, int limit)
    {
        var shift = new Vector2(0, m_inputOfs[row]);
        Add(UiManager.mcTiles[row], LabelOffset + shift, PopupOrder.Button).WithUiSprite(title_label[row]);

        var canvas = Add(UiManager.canvasTemplates[0], FieldOffset + shift, PopupOrder.Label);
        var field = inputTemplate.Clone(canvas.Position, canvas);
        field.Placeholder!.Text = hint;
        field.CharacterLimit = limit;
        // Here row is a parameter, so each handler keeps its own row and writes only to that slot.
        field.EditingEnded += text => m_entered[row] = text;
        return field;
    }

    void ForgetEntry()
    {
        Array.Fill(m_entered, "");
        m_enterOK = false;
    }
}
