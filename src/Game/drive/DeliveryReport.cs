namespace Furrowline.Game.Drive;

/// <summary>
/// One completed delivery as its report and the career record tell it. <see cref="JobPay"/> is the job's own pay
/// (reward + on-time bonus - the hard hits' deduction); the parking bonus comes on top.
/// </summary>
public sealed record DeliveryReport(
    string From,
    string To,
    string Cargo,
    float Metres,
    float Seconds,
    float? LimitSeconds,
    float FuelUsed,
    int HardHits,
    ParkingResult Parking,
    int Reward,
    int OnTimeBonus,
    int Deduction,
    int JobPay,
    int ParkingBonus)
{
    public int Paid => JobPay + ParkingBonus;

    public bool OnTime => LimitSeconds is not { } limit || Seconds <= limit;
}
