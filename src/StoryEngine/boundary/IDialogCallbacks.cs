namespace Quillmere.StoryEngine;

/// <summary>Text windows that the app draws over the sprites. Positions are from the screen's centre, y upwards.</summary>
public interface IDialogCallbacks
{
    void CreateDialog(int handle, string name, string font, int size, bool bestfit);
    void RemoveDialog(int handle);
    void SetDialogSize(int handle, float width, float height);
    void SetDialogPivot(int handle, float x, float y);
    void SetDialogPosition(int handle, float x, float y);
    void SetDialogLetterSpace(int handle, float space);
    void SetDialogLineSpace(int handle, float space);
    void SetDialogAlign(int handle, int horizon, int vertical);
    void SetDialogColor(int handle, float red, float green, float blue);

    /// <param name="speed">The seconds that each character takes to appear; 0 for all at once.</param>
    void SetDialogText(int handle, string text, float speed, bool start);

    void SetDialogStart(int handle);
    void SetDialogSkip(int handle);
}
