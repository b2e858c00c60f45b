namespace Velloro.Lab;

/// <summary>The table with bumpers, from the right seat.</summary>
sealed class SecondTableTour() : TableTour(table: 1, seat: 1);
