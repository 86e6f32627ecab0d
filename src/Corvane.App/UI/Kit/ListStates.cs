namespace Corvane.MobileApp.UI;

public enum ListState { Loading, Filled, Empty, Failed }

/// <summary>Shows one of a list's states: its rows, a spinner, the empty notice or the failure with its retry.</summary>
public sealed class ListStates : Component
{
    public required SceneObject rows;
    public required SceneObject loading;
    public required SceneObject empty;
    public required SceneObject failed;

    public ListState State { get; private set; } = ListState.Loading;

    public void Show(ListState state)
    {
        State = state;
        rows.SetActive(state == ListState.Filled);
        loading.SetActive(state == ListState.Loading);
        empty.SetActive(state == ListState.Empty);
        failed.SetActive(state == ListState.Failed);
    }
}
