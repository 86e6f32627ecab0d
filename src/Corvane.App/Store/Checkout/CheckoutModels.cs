/*
 * Carries checkout data as plain fields, without logic or validation. Outside the contract model,
 * which must be given its contents when created, text starts empty, numbers at zero, flags at
 * false and the list without entries. A model that was never filled therefore looks the same as
 * one filled with those values.
 */
namespace Corvane.MobileApp;

/// <summary>A contract of a membership plan, and where to read it.</summary>
public sealed class ContractInfoModel(string title, string url)
{
    public string title = title;
    public string url = url;
}

public sealed class CouponDetailModel
{
    public string id = "";
    public int amount_off;
    public string duration = "";
    /// <summary>
    /// Kept as text, unlike amount_off and percent_off, so it has to be parsed before any
    /// arithmetic.
    /// </summary>
    public string duration_in_months = "";
    public string name = "";
    public int percent_off;
    public string redeem_by = "";
    public int coupon_type;
}

public sealed class AddCreditCardResponseModel
{
    public string message = "";
}

public sealed class InviteDetailModel
{
    public int id;
    public string user_id = "";
    public string code = "";
    public string shared_date = "";
    public string consumer_user_id = "";
    public string consumed_date = "";
    public string closed_date = "";
    public string created_at = "";
    public string updated_at = "";
    public string reuse_date = "";
    public int shared;
    public int consumed;
    public int closed;
}

public sealed class BookingTokenModel
{
    public bool on_sale;
    public int original_price;
    public int sale_price;
    public int sub_total;
    public int discounted_price;
    public string description = "";
    public List<string> value_props = [];
    public int tax_percent;
    public int tax_amount;
    public int grand_total;
}

public sealed class PricePlanModel
{
    public int numOfCredits;
    public int numOfDays;
    public double priceForPass;
}
