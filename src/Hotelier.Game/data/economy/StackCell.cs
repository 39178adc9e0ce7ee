namespace Hotelier.Game.Data.Economy;

/// <summary>A place in a money pile's grid: column and row on the floor, layer upwards.</summary>
public readonly record struct StackCell(int Column, int Row, int Layer);
