namespace Velloro.Lab;

/// <summary>The oblong table, from the left seat.</summary>
sealed class FirstTableTour() : TableTour(table: 0, seat: 0);
