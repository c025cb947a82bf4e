namespace Quillmere.StoryEngine;

/// <summary>Pictures of what has been rendered so far in a frame. A capture's handle is also that of its texture.</summary>
public interface ICaptureCallbacks
{
    void CreateCapture(int handle, string name, int width, int height);
    void RemoveCapture(int handle);
    void RenderCapture(int handle, int x, int y, int width, int height);
    void GetProjectionMatrixFunc(Span<float> matrix);
}
