/// <summary>Reverse cooking's ingredient list as the cooking menu opens it.</summary>
public interface IReverseCooking
{
    void Initialize();
}
