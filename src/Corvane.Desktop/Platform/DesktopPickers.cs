/*
 * Gets one picture from a file dialog or the camera and hands it to a callback, scaled down to the
 * longest side asked for. For the gallery, AskForFile opens the dialog and returns a task that the
 * native callback Closed completes; Choose then reads and shrinks the file in the background. A
 * cancelled dialog or an unreadable file reaches the same callback, as a result that holds a
 * reason and no picture.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The gallery is the system's file dialog, and the camera is the first one that is plugged in.</summary>
internal sealed class DesktopPickers : IPicturePickers
{
    public void ChooseFromGallery(int longestSide, Action<PickedPicture> answer) => Choose(longestSide, answer).Forget();

    public void TakePhoto(int longestSide, Action<PickedPicture> answer) =>
        DesktopCamera.TakePhoto(photo => answer(Shrink(photo, longestSide)));

    private static async Task Choose(int longestSide, Action<PickedPicture> answer)
    {
        var (path, problem) = await AskForFile();
        answer(path is null
            ? PickedPicture.None(problem)
            : await World.Context.RunInBackground(() => Shrink(Read(path), longestSide)));
    }

    private static PickedPicture Read(string path)
    {
        try
        {
            return Picture.Decode(File.ReadAllBytes(path)) is { } picture
                ? new(picture, path)
                : PickedPicture.None("The file is no picture");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return PickedPicture.None(failure.Message);
        }
    }

    private static PickedPicture Shrink(PickedPicture picked, int longestSide)
    {
        // A pick without a picture keeps its reason, and a picture that already fits is not
        // enlarged.
        if (picked.Picture is not { } picture || Math.Max(picture.Width, picture.Height) <= longestSide)
        {
            return picked;
        }

        // One factor for both sides keeps the proportions: 4000 by 3000 with a longest side of
        // 1000 gives 0.25, so 1000 by 750.
        var scale = (float)longestSide / Math.Max(picture.Width, picture.Height);
        var (width, height) = (Maths.RoundToInt(picture.Width * scale), Maths.RoundToInt(picture.Height * scale));
        return picked with { Picture = picture.Resize(width, height) };
    }

    private static unsafe Task<(string? Path, string Problem)> AskForFile()
    {
        // The dialog reads its filter for as long as it is open. The texts are constants, which never move.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Unsafe.AsPointer(in MemoryMarshal.GetReference("Pictures"u8));
        filter->pattern = (byte*)Unsafe.AsPointer(in MemoryMarshal.GetReference("png;jpg;jpeg;webp"u8));
        // With asynchronous continuations, the code that awaits the task does not run inside the
        // native callback.
        var dialog = new Dialog((nint)filter, new(TaskCreationOptions.RunContinuationsAsynchronously));
        // The handle keeps the dialog object alive while only native code refers to it, until
        // Closed frees it.
        SDL_ShowOpenFileDialog(
            &Closed, GCHandle.ToIntPtr(GCHandle.Alloc(dialog)), SDL_GL_GetCurrentWindow(), filter, 1, (byte*)null, false);
        return dialog.Outcome.Task;
    }

    /// <summary>May be called on any thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Closed(nint state, byte** files, int filterIndex)
    {
        var handle = GCHandle.FromIntPtr(state);
        if (handle.Target is Dialog dialog)
        {
            NativeMemory.Free((void*)dialog.Filter);
            // SDL passes a null list for an error, and a list that starts with null for a
            // cancelled dialog. The second gives a null path, and only then does Choose use the
            // word Cancelled.
            dialog.Outcome.SetResult(
                files is null ? (null, SDL_GetError() ?? "") : (Marshal.PtrToStringUTF8((nint)files[0]), "Cancelled"));
        }

        handle.Free();
    }

    private sealed record Dialog(nint Filter, TaskCompletionSource<(string? Path, string Problem)> Outcome);
}
