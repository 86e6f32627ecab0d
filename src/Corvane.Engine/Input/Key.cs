namespace Corvane.Engine;

public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>A key going down. <paramref name="Control"/> is the system's shortcut key.</summary>
public readonly record struct KeyStroke(Key Key, bool Shift = false, bool Control = false);
