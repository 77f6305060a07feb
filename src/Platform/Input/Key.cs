namespace Trials.Platform.Input;

/// <summary>The keyboard keys the game and its hosts use.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, F11,
    Digit1, Digit2, Digit3, Digit4,
}
