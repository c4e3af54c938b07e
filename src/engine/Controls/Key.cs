namespace Zintavo.Engine.Controls;

/// <summary>Escape is the back key.</summary>
public enum Key
{
    Escape, Left, Right, Up, Down, Space, Return, Backspace, Tab, F10,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
